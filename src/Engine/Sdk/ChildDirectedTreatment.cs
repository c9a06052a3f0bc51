namespace TileTrio.Engine.Sdk;

/// <summary>Whether ad requests are to be treated as directed at children.</summary>
public enum ChildDirectedTreatment
{
    /// <summary>Not said.</summary>
    Unspecified,
    /// <summary>Treated as directed at children.</summary>
    True,
    /// <summary>Not directed at children.</summary>
    False,
}
