namespace TileTrio.Engine.Sdk;

/// <summary>What a rewarded video grants, as configured for its ad unit.</summary>
public readonly record struct AdReward(double amount, string type);
