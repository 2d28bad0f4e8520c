/*
 * Gives the daily reward its own handler type, with all behaviour inherited.
 */
namespace Kiro.Game;

public sealed class UIDailyRewardHandler : GUIHandlerBase;
