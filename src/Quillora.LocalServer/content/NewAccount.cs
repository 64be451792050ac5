namespace Quillora.LocalServer;

/// <summary>What a new player starts with, and the species inside each egg of the guided hatchery.</summary>
public sealed record NewAccount(
    int Coins, int Gems, int Incubators, OrderedDictionary<string, int> Items, OrderedDictionary<string, string> TutorialEggs);
