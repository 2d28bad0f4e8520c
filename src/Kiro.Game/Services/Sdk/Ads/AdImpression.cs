namespace Kiro.Game;

/// <summary>Who filled one ad and what it earned, when that is known.</summary>
public sealed record AdImpression(string Network, string Unit, string InstanceName, string Country, double? Revenue);
