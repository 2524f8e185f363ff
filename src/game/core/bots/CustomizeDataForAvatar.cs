/*
 * Keeps ten lists of clothing ids, five for each sex, and each getter draws one id from its own
 * list through Rng.Pick. The lists start empty and must be filled together, as
 * Helpers.GetRandomAvatarString looks only at maleSkins before it draws from the others.
 */
namespace Veltrana.Game.Core;

/// <summary>The clothing ids from which a bot's avatar is drawn.</summary>
public sealed class CustomizeDataForAvatar
{
    public List<string> maleShirts = [],
        maleCaps = [],
        maleHairs = [],
        maleSkins = [],
        maleSunglasses = [];
    public List<string> femaleShirts = [],
        femaleCaps = [],
        femaleHairs = [],
        femaleSkins = [],
        femaleSunglasses = [];

    public string GetMShirt() => Rng.Pick(maleShirts);

    public string GetMCap() => Rng.Pick(maleCaps);

    public string GetMHair() => Rng.Pick(maleHairs);

    public string GetMSkin() => Rng.Pick(maleSkins);

    public string GetMSungl() => Rng.Pick(maleSunglasses);

    public string GetFShirt() => Rng.Pick(femaleShirts);

    public string GetFCap() => Rng.Pick(femaleCaps);

    public string GetFHair() => Rng.Pick(femaleHairs);

    public string GetFSkin() => Rng.Pick(femaleSkins);

    public string GetFSungl() => Rng.Pick(femaleSunglasses);
}
