namespace Veltrana.Server.Scripts;

/// <summary>Buying and renewing the VIP pass.</summary>
public static class PassScripts
{
    /// <summary>Turns a paid sale into this season's pass. A holder's sale is kept for the next season.</summary>
    public static VIPPass Redeem(ScriptContext c)
    {
        if (!c.IsVip() && c.Player.ConsumeSale(GameGlobals.VIP_PASS_PRODUCT_ID))
            Seasons.ActivatePass(c);
        return Seasons.Pass(c);
    }

    [Script(ScriptNames.GetVIPPass)]
    static VIPPass Get(ScriptContext c) => Seasons.Pass(c);

    [Script(ScriptNames.OnVIPPassPurchase)]
    static VIPPass Purchase(ScriptContext c)
    {
        var pass = Redeem(c);
        Require(pass.active, ScriptError.CantPurchaseItem);
        return pass;
    }

    [Script(ScriptNames.ClaimVIPPassRenewalReward)]
    static VIPPass ClaimRenewalReward(ScriptContext c)
    {
        Require(Seasons.TakeRenewalReward(c), ScriptError.DataError);
        var season = Seasons.Current(c).season;
        c.Grant(season.renewRewardId, season.renewRewardAmount);
        return Seasons.Pass(c);
    }
}
