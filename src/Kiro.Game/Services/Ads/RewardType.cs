namespace Kiro.Game;

/// <summary>What a rewarded video is watched for.</summary>
public enum RewardType
{
    Ruby = 0,
    Energy = 1,
    Continue = 2,
    MultiplyRewards = 3,
    Custom = 4,
}
