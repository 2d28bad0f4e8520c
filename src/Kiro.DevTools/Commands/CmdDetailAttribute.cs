namespace Tesk.DADuvurir;

/// <summary>A command's long help text. The brief one comes from the standard description attribute.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CmdDetailAttribute(string detail) : Attribute
{
    public string Detail => detail;
}
