using System.Reflection;
using System.Runtime.CompilerServices;
using NLayer;

namespace Kiro.Engine;

/// <summary>
/// Sets right a table that the codec's layer III decoder fills short of its end. For the lines of a granule in short blocks
/// it notes the window each line belongs to, and so the gain the encoder gave that window; but it fills in only twelve of
/// the thirteen scale factor bands, and leaves every line of the last one in the first window. Where an encoder gives the
/// three windows gains of their own, as lame does at a sharp onset, the last band of the second and third windows then came
/// out up to some thousands of times too loud: a burst of noise above 15 kHz that other decoders do not give.
/// </summary>
internal static class ShortWindowTable
{
    private const string LayerIIIDecoder = "NLayer.Decoder.LayerIIIDecoder, NLayer";
    private const int Windows = 3;

    /// <summary>
    /// Where the decoder keeps the layer III decoder it makes for the first frame of that layer. The runtime gives no
    /// accessor for a field whose type is hidden, only for methods and for fields of such an object, hence reflection here.
    /// </summary>
    private static readonly FieldInfo LayerIIIField =
        typeof(MpegFrameDecoder).GetField("_layerIIIDecoder", BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new MissingFieldException(nameof(MpegFrameDecoder), "_layerIIIDecoder");

    /// <summary>Has the decoder make its tables for the rate of that frame, then fills the window of every line in.</summary>
    public static void Mend(MpegFrameDecoder decoder, IMpegFrame frame)
    {
        var layerIII = LayerIIIField.GetValue(decoder) ?? NewLayerIII();
        LayerIIIField.SetValue(decoder, layerIII);
        MakeTables(layerIII, frame);

        // The edges of the short bands, in lines of one window; the windows of a band lie one after another.
        var edges = ShortBandEdges(layerIII);
        var windowOfLine = WindowOfLine(layerIII);
        for (var band = 0; band < edges.Length - 1; band++)
        {
            var width = edges[band + 1] - edges[band];
            for (var window = 0; window < Windows; window++)
            {
                windowOfLine.AsSpan((edges[band] * Windows) + (window * width), width).Fill((byte)window);
            }
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Constructor)]
    [return: UnsafeAccessorType(LayerIIIDecoder)]
    private static extern object NewLayerIII();

    /// <summary>Makes the tables once for each rate; a later call for the same rate leaves them as they are.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PrepTables")]
    private static extern void MakeTables([UnsafeAccessorType(LayerIIIDecoder)] object decoder, IMpegFrame frame);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sfBandIndexS")]
    private static extern ref int[] ShortBandEdges([UnsafeAccessorType(LayerIIIDecoder)] object decoder);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_cbwLookupS")]
    private static extern ref byte[] WindowOfLine([UnsafeAccessorType(LayerIIIDecoder)] object decoder);
}
