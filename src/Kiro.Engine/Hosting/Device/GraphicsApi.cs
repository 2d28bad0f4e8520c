/*
 * Names what draws the picture; GraphicsInfo defaults to Software, meaning the CPU.
 */
namespace Kiro.Engine;

public enum GraphicsApi
{
    None,
    Software,
    OpenGl,
}
