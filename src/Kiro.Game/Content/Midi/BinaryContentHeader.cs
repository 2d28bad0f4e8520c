/*
 * Carries what BinaryContentFile decodes from the file's header chunk; setMidiFormat keeps the
 * previous format when given a number outside the enum, such as 3.
 */
using static Orvalis.Synth.BinaryContent.BinaryContentHelper;

namespace Orvalis.Synth.BinaryContent;

public sealed class BinaryContentHeader
{
    public int deltaTicksPerQuarterNote;
    public MidiFormat MidiFormat;
    public MidiTimeFormat TimeFormat;

    /// <summary>A number that names no format is ignored.</summary>
    public void setMidiFormat(int format)
    {
        if (Enum.IsDefined((MidiFormat)format))
        {
            MidiFormat = (MidiFormat)format;
        }
    }
}
