/*
 * Has CutoffFilter output the part below the cutoff frequency.
 */
namespace Kiro.Engine;

public sealed class LowPassFilter() : CutoffFilter(keepsLows: true);
