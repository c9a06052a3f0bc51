namespace lumen;

public static class MathUtils
{
    /// <summary>The sum of the entries; 0 for an empty list.</summary>
    public static float Sum(IReadOnlyList<float> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        float total = 0f;
        for (int i = 0; i < values.Count; i++) total += values[i];
        return total;
    }
}
