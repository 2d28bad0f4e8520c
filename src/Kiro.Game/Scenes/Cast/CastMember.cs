namespace Kiro.Game;

/// <summary>One character's art in one world. No file is read until a picture is drawn or the rig is asked for.</summary>
internal sealed class CastMember
{
    private static readonly Vector2 FaceSize = new(256);
    private static readonly Vector2 PortraitSize = new(460, 600);

    private readonly Lazy<CastDrawing> drawing;
    private readonly Lazy<CastRig> rig;

    public CastMember(string folder, Characters id)
    {
        // In this mode a failure is not remembered, so a later load tries the files again.
        drawing = new(() => CastDrawing.Read(folder, id), LazyThreadSafetyMode.PublicationOnly);
        rig = new(() => CastRig.From(CastDrawing.Read(folder, id)), LazyThreadSafetyMode.PublicationOnly);
        Avatar = Sprite.FromSvg($"{id} avatar", FaceSize, CutAvatar);
        WinningHead = Sprite.FromSvg($"{id} winning", FaceSize, () => CutHead(CastPose.Win));
        LosingHead = Sprite.FromSvg($"{id} losing", FaceSize, () => CutHead(CastPose.Lose));
        Portrait = Sprite.FromSvg($"{id} portrait", PortraitSize, CutPortrait);
    }

    public Sprite Avatar { get; }

    public Sprite WinningHead { get; }

    public Sprite LosingHead { get; }

    public Sprite Portrait { get; }

    /// <summary>Throws for a missing or damaged file.</summary>
    public CastRig Rig => rig.Value;

    private CastDrawing Drawing => drawing.Value;

    private string CutAvatar() => Drawing.Cut(Drawing.Parts, CastPose.Idle, Drawing.FaceFrame);

    private string CutHead(CastPose face)
    {
        // Both faces share the winning one's frame, so that an icon does not jump when it changes.
        var box = Drawing.Measure(Drawing.HeadParts, CastPose.Win) ?? Drawing.FaceFrame;
        var size = new Vector2(Math.Max(box.Width, box.Height));
        return Drawing.Cut(Drawing.HeadParts, face, new Rect(box.Center - (size / 2), size));
    }

    /// <summary>The figure stands on the bottom edge, as large as fits.</summary>
    private string CutPortrait()
    {
        var box = Drawing.Measure(Drawing.Parts, CastPose.Idle) ?? Drawing.FaceFrame;
        var size = PortraitSize * Math.Max(box.Width / PortraitSize.X, box.Height / PortraitSize.Y);
        var frame = new Rect(box.Center.X - (size.X / 2), box.Max.Y - size.Y, size.X, size.Y);
        return Drawing.Cut(Drawing.Parts, CastPose.Idle, frame, Drawing.IsMirrored);
    }
}
