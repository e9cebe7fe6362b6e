using Groundworks.Game.Effects;

namespace Groundworks.Tests.Effects;

/// <summary>When the site's dust is thrown: by a machine's speed over the ground, and by a brick's fall stopped short.</summary>
public sealed class DustRulesTests
{
    public static TheoryData<float, float> Speeds => new()
    {
        // speed m/s, share of the full rate
        { 0f, 0f },
        { 0.5f, 0f },
        { 7.4f, 0.5f },
        { 14f, 1f },
        { 30f, 1f },
        // A hand-over puts a truck somewhere else in one frame: that is no drive.
        { 400f, 0f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Travel_dust_follows_the_speed_and_none_comes_from_standing_or_a_jump(float speed, float share)
    {
        var dust = new TravelDust();

        Assert.Equal(share * dust.FullRate, dust.RateAt(speed), 0.01f);
    }

    public static TheoryData<float, float, bool> Falls => new()
    {
        // down speed a frame ago, now; landed
        { 6f, 0.5f, true },
        { 6f, -1f, true },
        { 6f, 5.9f, false },
        { 1f, 0f, false },
        { 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void A_brick_lands_when_a_real_fall_stops_short(float before, float now, bool landed) =>
        Assert.Equal(landed, LandingDust.Landed(before, now));
}
