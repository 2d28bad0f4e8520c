/*
 * Has CutoffFilter output the part above the cutoff frequency.
 */
namespace Kiro.Engine;

public sealed class HighPassFilter() : CutoffFilter(keepsLows: false);
