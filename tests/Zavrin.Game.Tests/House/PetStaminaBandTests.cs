/*
 * Pins how a pet's stamina or health state becomes one of three bands, and which label term and
 * colour a band gets. PetStaminaBand is called directly with plain values, so no world or login is
 * set up.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.House;

public class PetStaminaBandTests
{
    /// <summary>
    /// Each mark belongs to the band below it: 50.5 is NORMAL, exactly 50 is HUNGRY and exactly 20
    /// is TIRED. A negative stamina gives no band at all.
    /// </summary>
    [Theory]
    [InlineData(80f, TypeHealth.NORMAL)]
    [InlineData(50.5f, TypeHealth.NORMAL)]
    [InlineData(50f, TypeHealth.HUNGRY)]
    [InlineData(21f, TypeHealth.HUNGRY)]
    [InlineData(20f, TypeHealth.TIRED)]
    [InlineData(0f, TypeHealth.TIRED)]
    [InlineData(-1f, null)]
    public void The_pet_out_goes_by_its_stamina_against_the_hungry_and_tired_marks(float stamina, TypeHealth? band)
        => Assert.Equal(band, PetStaminaBand.Of(stamina, hungryMark: 50, tiredMark: 20));

    [Theory]
    [InlineData(TypeHealth.NORMAL, TypeHealth.NORMAL, "PET_popup_feed_health_status1")]
    [InlineData(TypeHealth.HUNGRY, TypeHealth.HUNGRY, "PET_popup_feed_health_status2")]
    [InlineData(TypeHealth.TIRED, TypeHealth.TIRED, "PET_popup_feed_health_status3")]
    [InlineData(TypeHealth.VIRUS_SICK, null, null)]
    [InlineData(TypeHealth.COLD, null, null)]
    [InlineData(TypeHealth.STOMACH_ACHE, null, null)]
    public void Another_pet_goes_by_its_state_and_only_the_three_stamina_states_are_bands(TypeHealth state, TypeHealth? band, string? term)
    {
        // The state goes in as a number, and an illness such as COLD has to come back as null.
        Assert.Equal(band, PetStaminaBand.Of((int)state));
        Assert.Equal(term, band is { } b ? PetStaminaBand.Term(b) : null);
    }

    [Fact]
    public void Each_band_takes_its_own_colour_and_no_band_none()
    {
        var (normal, hungry, tired) = (new Color(0, 1, 0), new Color(1, 1, 0), new Color(1, 0, 0));
        Assert.Equal([normal, hungry, tired, null],
            new TypeHealth?[] { TypeHealth.NORMAL, TypeHealth.HUNGRY, TypeHealth.TIRED, null }.Select(b => PetStaminaBand.Colour(b, normal, hungry, tired)));
    }
}
