/*
 * Looks up the player's title-data label among the sign-in's treatment variables, with a default
 * label when there is no sign-in result or no such variable.
 */
namespace Veltrana.Game.Shell;

/// <summary>Reads the experiment group that the sign-in assigned to this player.</summary>
public static class ExperimentsManager
{
    public const string DEFAULT_VARIABLE_VALUE = "default";
    const string TITLE_DATA_OVERRIDE_VARIABLE = "titleDataOverride";

    public static bool IsCoinExperimentActive { get; private set; }

    public static string GetTitleDataOverrideLabel()
    {
        var label = PlayFabAuthentication.LoginResult?.Treatment.GetValueOrDefault(TITLE_DATA_OVERRIDE_VARIABLE);
        // Once set it stays set, even if a later call finds no label.
        IsCoinExperimentActive |= label is not null;
        return label ?? DEFAULT_VARIABLE_VALUE;
    }
}
