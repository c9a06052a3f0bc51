using TileTrio.LevelLab;

namespace TileTrio.Game.Tests.Lab;

public class HardLeadTests
{
    [Theory]
    [InlineData(0.72, 0.60, 1000, true)]   // 12 points on 1000 deals: some 5.5 standard errors
    [InlineData(0.72, 0.60, 100, true)]    // the same on 100 deals: 1.8
    [InlineData(0.62, 0.60, 1000, false)]  // 2 points: within the deals' luck
    [InlineData(0.60, 0.62, 1000, false)]  // the wrong way round
    [InlineData(1.0, 1.0, 1000, false)]    // both won on every deal: no order at all
    [InlineData(1.0, 0.99, 1000, true)]
    public void A_lead_holds_only_beyond_the_luck_of_the_deals(double easier, double harder, int seeds, bool holds) =>
        Assert.Equal(holds, HardLead.Holds(easier, harder, seeds, HardLead.HeldOutZ));
}
