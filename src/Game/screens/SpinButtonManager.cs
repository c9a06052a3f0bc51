using TileTrio.Engine;

namespace TileTrio;

public sealed class SpinButtonManager : Behaviour
{
    public void ShowSpinButton() { }
}
