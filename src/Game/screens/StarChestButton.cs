using TileTrio.Engine;

namespace TileTrio;

public sealed class StarChestButton : Behaviour
{
    public void Init_Button() { }

    public void SetAnimation() { }

    public void TouchChest() { }
}
