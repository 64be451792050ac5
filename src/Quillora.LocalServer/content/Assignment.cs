namespace Quillora.LocalServer;

/// <summary>A timed errand of the academy. Its times are in seconds, and an absent enemy is "0".</summary>
public sealed record Assignment(
    string Id,
    string Enemy1,
    string Enemy2,
    string Enemy3,
    long Duration,
    long ExpiryDuration,
    string RewardId,
    int RewardQuantity,
    string BonusId,
    int BonusQuantity,
    int Level,
    int Cost = 0);
