namespace Kiro.Game;

/// <summary>Shows one of some objects, picked at random, and hides the rest. No scene places it.</summary>
public sealed class RandomTurnOn : Component
{
    public SceneObject[] array = [];

    protected override void OnFirstFrame()
    {
        var picked = Rng.Range(0, array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            array[i].SetActive(i == picked);
        }
    }
}
