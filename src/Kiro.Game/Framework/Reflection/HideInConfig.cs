namespace Nivora.Config;

/// <summary>Marks a member that a configuration editor should not show.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class HideInConfig : Attribute;
