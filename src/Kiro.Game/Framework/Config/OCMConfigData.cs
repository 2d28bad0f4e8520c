/*
 * Wraps one configuration table reference, which is null until something assigns it.
 */
namespace Kiro.Game;

public class OCMConfigData
{
    public IConfigTable? config;
}
