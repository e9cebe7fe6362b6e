using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// The site's dust and sand in the real game-play scene, played as a player meets them: nothing from a
/// truck standing and dust behind it driving, a puff where a slab is set, where the bucket scoops and where
/// a knocked-down wall's bricks land and where the water tower's tank comes down, and grains running from the bucket at a tip that stop after it.
/// </summary>
public sealed class SiteEffectsScenarioTests : ScenarioTest
{
    static int Particles(RunResult run, string emitter, int nth = 0) => Dump(run, emitter, nth).GetProperty("particles").GetInt32();

    [Fact]
    public void A_truck_raises_dust_only_when_it_moves_and_a_slab_set_down_puffs()
    {
        var run = Play("effects-drive-and-slab.gw");

        Assert.Equal(0, Particles(run, "SlabTruck Wheel Dust", 0));
        Assert.True(Particles(run, "SlabTruck Wheel Dust", 1) > 5, "no dust behind the truck driving");
        Assert.True(Particles(run, "Set Dust") > 0, "no puff where the slab was set");
    }

    [Fact]
    public void The_bucket_puffs_at_the_scoop_and_pours_grains_at_the_tip_until_it_is_empty()
    {
        var run = Play("effects-bucket.gw");

        Assert.True(Particles(run, "Scoop Dust") > 0, "no puff at the scoop");
        Assert.True(Dump(run, "Bucket Pour", 0).GetProperty("playing").GetBoolean());
        Assert.True(Particles(run, "Bucket Pour", 0) > 20, "no grains falling at the tip");
        Assert.False(Dump(run, "Bucket Pour", 1).GetProperty("playing").GetBoolean());
        Assert.Equal(0, Particles(run, "Bucket Pour", 1));
    }

    [Fact]
    public void A_knocked_down_wall_raises_dust_where_its_bricks_land()
    {
        var run = Play("effects-rubble.gw");

        Assert.Equal(0, Particles(run, "Rubble Dust", 0));
        Assert.True(Particles(run, "Rubble Dust", 1) > 0, "no dust where the bricks landed");
    }

    [Fact]
    public void The_water_towers_tank_splashes_as_it_lands_not_as_it_is_hit()
    {
        var run = Play("effects-tank-splash.gw");

        Assert.Equal(0, Particles(run, "Tank Landing Splash", 0));
        // Dumped 3, 4 and 5 s after the hit's swing: the tank is down within them.
        Assert.True(Enumerable.Range(1, 3).Max(nth => Particles(run, "Tank Landing Splash", nth)) > 100, "no splash where the tank landed");
    }
}
