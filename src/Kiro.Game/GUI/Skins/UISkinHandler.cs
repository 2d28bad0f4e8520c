/*
 * Adds a distinct type to GUIHandlerBase and takes its behaviour from there.
 */
namespace Kiro.Game;

public sealed class UISkinHandler : GUIHandlerBase;
