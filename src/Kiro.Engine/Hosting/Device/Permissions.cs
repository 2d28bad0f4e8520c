namespace Kiro.Engine;

/// <summary>
/// A phone's run-time permissions. A desktop has none, so a prompt in the window asks, and a grant lasts for the run.
/// </summary>
public static class Permissions
{
    public const string RecordAudio = "android.permission.RECORD_AUDIO";

    private static readonly WorldLocal<HashSet<string>> Granted = new(() => []);

    public static bool IsGranted(string permission) => Granted.Value.Contains(permission);

    /// <summary>
    /// Puts the question, unless it is granted or being asked already. The answer shows in <see cref="IsGranted"/>.
    /// </summary>
    public static void Request(string permission)
    {
        if (!IsGranted(permission) && !Scene.FindAll<Prompt>().Any(prompt => prompt.Permission == permission))
        {
            new SceneObject("Permission prompt").Add(new Prompt(permission));
        }
    }

    private sealed class Prompt(string permission) : Component
    {
        private const float Width = 340;
        private const float Height = 110;

        public string Permission => permission;

        protected internal override void OnGui() =>
            Gui.Window(
                -1, new Rect((Gui.Width - Width) / 2, Gui.Height * 0.6f, Width, Height), Ask, "Allow this?", isModal: true);

        private void Ask()
        {
            Gui.Label(new Rect(10, 26, Width - 20, 36), permission, GuiStyle.Label with { Align = TextAlign.Center });
            if (Gui.Button(new Rect(10, 70, 150, 30), "Deny"))
            {
                Owner.Destroy();
            }

            if (Gui.Button(new Rect(180, 70, 150, 30), "Allow"))
            {
                Granted.Value.Add(permission);
                Log.Info($"Permission granted: {permission}");
                Owner.Destroy();
            }
        }
    }
}
