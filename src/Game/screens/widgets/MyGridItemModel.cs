namespace TileTrio;

/// <summary>One item of the level list's data.</summary>
public sealed class MyGridItemModel
{
    public InfoLevel infoLevel;

    public MyGridItemModel(InfoLevel _infoLevel) => infoLevel = _infoLevel;
}
