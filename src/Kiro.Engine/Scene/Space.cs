/*
 * Tells local from world space; an unset value is Local, being zero.
 */
namespace Kiro.Engine;

public enum Space
{
    Local,
    World,
}
