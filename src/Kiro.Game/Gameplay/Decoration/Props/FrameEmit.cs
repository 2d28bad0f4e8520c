namespace Kiro.Game;

/// <summary>Sways, and sends pooled props towards the camera at the angle it has just then. No scene places it.</summary>
public sealed class FrameEmit : Component
{
    public int _count;

    /// <summary>The frames between two props.</summary>
    public int _maxCount = 40;
    public Template<FrameProp> propTemplate = null!;
    public Camera? gameCam;

    private Pool _framePool = null!;

    protected override void OnFirstFrame()
    {
        _framePool = Pool.Of(propTemplate);
        Owner.SwingAtRandom(-45, 46, secondsEach: 3);
    }

    protected override void OnFrame()
    {
        if (_count++ < _maxCount)
        {
            return;
        }

        _count = 0;
        var copy = _framePool.Take(Owner.Position);
        copy.Rotation = Owner.Rotation;
        var prop = copy.Get<FrameProp>()!;
        prop.SetCamera(gameCam);
        prop.SetStarted(true, Owner.Position);
    }
}
