/*
 * Plain settable values with no checks; a new instance has every switch off and both numbers at
 * zero.
 */
namespace Kiro.Game;

/// <summary>What one device tier can afford.</summary>
public sealed class QualityConfigs
{
    public bool enable_reflection;
    public int reflection_resolution;
    public bool enable_spectrum;
    public float target_dpi;
    public bool enable_visual_sync;
    public bool optimize_explode_particle;
    public bool aggressive_optimize_veryLow;
}
