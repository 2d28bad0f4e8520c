using System.Globalization;
using System.Xml.Linq;

namespace Kiro.Game;

/// <summary>
/// A design in one character's outfit and colours, from which pictures are cut. It may be read on any thread.
/// assets/art/cast/README.md describes the files.
/// </summary>
internal sealed class CastDrawing
{
    private const string PoseMark = "data-pose";

    private readonly XElement root;

    private CastDrawing(XElement root, bool isMirrored)
    {
        this.root = root;
        IsMirrored = isMirrored;
        Parts = [.. root.Elements(root.Name.Namespace + "g")];
    }

    public bool IsMirrored { get; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<XElement> Parts { get; }

    /// <summary>The head and all that hangs from it.</summary>
    public IEnumerable<XElement> HeadParts => Parts.Where(part => Lineage(part).Any(above => NameOf(above) == "head"));

    /// <summary>The square around the head and shoulders.</summary>
    public Rect FaceFrame => Numbers(root, "data-face") is [var x, var y, var side]
        ? new Rect(x - (side / 2), y - (side / 2), side, side)
        : throw new InvalidDataException("The design's data-face needs a centre and a size.");

    /// <summary>Throws for a missing or damaged file.</summary>
    public static CastDrawing Read(string folder, Characters id)
    {
        var entry = CastEntry.Read(folder, id);
        var root = XElement.Load(Path.Combine(folder, entry.Design + ".svg"));
        KeepOnly(root, "data-outfit", entry.Outfit);
        Recolour(root, entry.Colours ?? []);
        return new CastDrawing(root, entry.Mirrored);
    }

    public static string NameOf(XElement part) => part.Attribute("id")?.Value ?? "";

    public static string NameOf(CastPose pose) => pose.ToString().ToLowerInvariant();

    /// <summary>The numbers of an attribute; none if it is absent.</summary>
    public static float[] Numbers(XElement element, string attribute) =>
        Array.ConvertAll(Words(element, attribute), word => float.Parse(word, CultureInfo.InvariantCulture));

    /// <summary>A part without a drawing of its own for a pose shows its idle one.</summary>
    public static CastPose DrawnAs(XElement part, CastPose pose) =>
        part.Descendants().Any(group => Words(group, PoseMark).Contains(NameOf(pose))) ? pose : CastPose.Idle;

    /// <summary>The part, its parent, and so on up.</summary>
    public List<XElement> Lineage(XElement part)
    {
        List<XElement> line = [part];
        while (line[^1].Attribute("data-parent")?.Value is { } parent)
        {
            line.Add(Parts.Except(line).FirstOrDefault(other => NameOf(other) == parent)
                ?? throw new InvalidDataException($"The part \"{NameOf(line[^1])}\" cannot hang from \"{parent}\"."));
        }

        return line;
    }

    /// <summary>The box around some parts, in the design's pixels, where y runs down; null if they draw nothing.</summary>
    public Rect? Measure(IEnumerable<XElement> parts, CastPose pose) => SvgTexture.Measure(Picture(parts, pose).ToString());

    /// <summary>An SVG that shows <paramref name="frame"/> of some parts, unmoved, as they are drawn for a pose.</summary>
    public string Cut(IEnumerable<XElement> parts, CastPose pose, Rect frame, bool mirrored = false)
    {
        var picture = Picture(parts, pose);
        if (mirrored)
        {
            picture.ReplaceNodes(new XElement(Parts[0].Name, new XAttribute("transform", "scale(-1 1)"), picture.Nodes()));
            frame = frame with { X = -frame.Max.X };
        }

        picture.SetAttributeValue("viewBox", FormattableString.Invariant($"{frame.X} {frame.Y} {frame.Width} {frame.Height}"));
        picture.SetAttributeValue("width", frame.Width);
        picture.SetAttributeValue("height", frame.Height);
        return picture.ToString();
    }

    private static string[] Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Of the groups that carry a mark, shows those that list the name and drops the rest.</summary>
    private static void KeepOnly(XElement element, string mark, string name)
    {
        var marked = element.Descendants().Where(group => group.Attribute(mark) is not null).ToList();
        marked.Attributes("display").Remove();
        marked.Where(group => !Words(group, mark).Contains(name)).Remove();
    }

    private static void Recolour(XElement root, Dictionary<string, string> colours)
    {
        var swaps = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var named in Words(root, "data-colours"))
        {
            if (named.Split('=') is [var name, var drawn] && colours.TryGetValue(name, out var wanted))
            {
                swaps[drawn] = wanted;
            }
        }

        foreach (var paint in root.Descendants().Attributes().Where(paint => paint.Name.LocalName is "fill" or "stroke"))
        {
            paint.Value = swaps.GetValueOrDefault(paint.Value, paint.Value);
        }
    }

    private XElement Picture(IEnumerable<XElement> parts, CastPose pose)
    {
        var picture = new XElement(root.Name, root.Attributes(), parts.Select(part => new XElement(part)));
        foreach (var part in picture.Elements())
        {
            KeepOnly(part, PoseMark, NameOf(DrawnAs(part, pose)));
        }

        return picture;
    }
}
