using System.Globalization;

namespace Kiro.Game;

/// <summary>Shows one of four tagged groups of props at a time, never the same one twice running. No scene places it.</summary>
public sealed class ShowOffManager : Component
{
    private const int GroupCount = 4;
    private const float LongestWait = 2;

    /// <summary>The groups' tags; at least four.</summary>
    public string[] OnScreenObjects = [];

    /// <summary>The index of the group on show.</summary>
    public int rd;
    public float WaitTime;
    public SceneObject[]? co;
    public bool onShow = true;
    public Color tempColor;
    public float wait;
    public float endWait = 20;

    public void show()
    {
        Scale(co ?? [], 0);
        var previous = rd;
        while (rd == previous)
        {
            rd = Rng.Range(0, GroupCount);
        }

        co = Scene.FindByTag(OnScreenObjects[rd]);
        Log.Info(co.Length.ToString(CultureInfo.InvariantCulture));
        Scale(co, 1);
    }

    /// <summary>Keeps changing the group, at random intervals.</summary>
    public void randomShow()
    {
        WaitTime = Rng.Range(0, LongestWait);
        After(WaitTime, () =>
        {
            if (co is not null)
            {
                show();
            }

            randomShow();
        });
    }

    protected override void OnFirstFrame()
    {
        co = Scene.FindByTag(OnScreenObjects[rd]);
        Scale(OnScreenObjects.SelectMany(Scene.FindByTag), 0);
    }

    private static void Scale(IEnumerable<SceneObject> props, float scale)
    {
        foreach (var prop in props)
        {
            prop.LocalScale = new Vector3(scale);
        }
    }
}
