namespace Kiro.Composer;

/// <summary>One symbol of a figure, with its start and length in bars.</summary>
public sealed record Step(string Symbol, double Start, double Length);
