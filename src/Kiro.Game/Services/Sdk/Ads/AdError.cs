/*
 * Carries an ad failure as code and text, compared by value.
 */
namespace Kiro.Game;

public readonly record struct AdError(int Code, string Description);
