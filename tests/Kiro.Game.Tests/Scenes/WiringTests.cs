using System.Collections;
using System.Reflection;

namespace Kiro.Game.Tests;

/// <summary>
/// The builders fill the fields that components work with; a field that one of them forgets still compiles, and fails
/// only when play reaches it. This builds everything that the game places, every screen, and a copy of every template
/// that a component or a table holds, and looks at each public field of each component that is declared not to be null.
/// </summary>
public sealed class WiringTests
{
    /// <summary>Fields that the component fills itself, when it is first shown or played.</summary>
    private static readonly string[] FilledLater =
    [
        // Laid out from the wheel table on each showing.
        "UILuckyWheel.slots",
    ];

    [Fact]
    public void Every_field_that_must_be_set_is_set_in_the_scene_every_screen_and_every_template()
    {
        using var game = new TestGame();
        game.Run(1);
        var walk = new Walk(new SceneObject("Copies"));

        // Each screen is built as the screen manager builds it, and not copied from its template again.
        var screens = GUIManager.instance.listHandler.OfType<GUIHandlerBase>()
            .Where(screen => screen.guiTemplateObj is not null)
            .ToArray();
        foreach (var screen in screens)
        {
            Assert.True(screen.Prebuild() is not null, $"the screen {screen.guiName} could not be built");
            walk.Skip(screen.guiTemplateObj);
        }

        foreach (var root in Scene.Roots.ToArray())
        {
            walk.Visit(root);
        }

        // The singers are built from the asset catalog, as a song loads them.
        foreach (var character in LevelManager.instance.characterConfig.records)
        {
            walk.Reach(AssetCatalog.LoadNow<Template>(character.characterAssetKey) ?? throw new InvalidOperationException(
                $"{character.ID} has no singer"));
        }

        Assert.Empty(walk.Missing
            .Where(miss => !FilledLater.Contains(miss.Field))
            .Select(miss => $"{miss.Field} on {miss.Where}"));

        // A field that a builder has come to fill leaves the list.
        Assert.Equal(FilledLater, walk.Missing.Select(miss => miss.Field).Distinct());

        // What the walk reached, so that a walk that stops early does not pass.
        Assert.Contains(nameof(PlatformController.ballTemplate), walk.Copied);
        Assert.Contains(nameof(CharacterConfig.characterIcon), walk.Copied);
        Assert.Contains(nameof(ItemMainTabController.tabTemplate), walk.Copied);

        // Every screen but the cheat panel, whose template only the development build has.
        Assert.Equal(GUIManager.instance.listHandler.Count - 1, screens.Length);
    }

    private sealed class Walk(SceneObject copies)
    {
        private static readonly NullabilityInfoContext Nullability = new();
        private static readonly Assembly[] Ours =
            [typeof(Component).Assembly, typeof(GameScene).Assembly, typeof(LocalSdks).Assembly];
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        public List<(string Field, string Where)> Missing { get; } = [];

        public HashSet<string> Copied { get; } = [];

        public void Skip(object? value) => seen.Add(value!);

        public void Visit(SceneObject root)
        {
            foreach (var node in root.Subtree().ToArray())
            {
                foreach (var component in node.Components.ToArray())
                {
                    Reach(component, $"{node}");
                }
            }
        }

        public void Reach(object? value, string where = "")
        {
            if (value is null or string || value.GetType().IsValueType || !seen.Add(value))
            {
                return;
            }

            switch (value)
            {
                case Template template:
                    Visit(template.Instantiate(copies));
                    return;
                case SceneObject node:
                    Visit(node);
                    return;
                case IEnumerable items:
                    foreach (var item in items)
                    {
                        Reach(item, where);
                    }

                    return;
            }

            // Outside components, only our own types may hold templates: not the framework's nor a package's.
            if (value is not Component && !Ours.Contains(value.GetType().Assembly))
            {
                return;
            }

            foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.FieldType.IsValueType)
                {
                    continue;
                }

                var name = $"{field.DeclaringType!.Name}.{field.Name}";
                var held = field.GetValue(value);
                if (value is Component)
                {
                    var nullability = Nullability.Create(field);
                    if (held is null && nullability.ReadState == NullabilityState.NotNull)
                    {
                        Missing.Add((name, where));
                    }

                    var item = nullability.ElementType ?? nullability.GenericTypeArguments.FirstOrDefault();
                    if (held is IList list && item?.ReadState == NullabilityState.NotNull && list.Contains(null))
                    {
                        Missing.Add(($"{name}[{list.IndexOf(null)}]", where));
                    }
                }

                if (held is Template)
                {
                    Copied.Add(field.Name);
                }

                Reach(held, $"{where} {name}");
            }
        }
    }
}
