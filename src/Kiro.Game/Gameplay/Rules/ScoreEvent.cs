namespace Kiro.Game;

/// <param name="isHeadOfLongNote">False only for a tail tick.</param>
public delegate void ScoreEvent(ScoreTier status, int score, bool isHeadOfLongNote);
