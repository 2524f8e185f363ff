namespace Veltrana.Game.Opponents;

/// <summary>Whether this device uploads its replays. Players always do; a development build has a button for it.</summary>
public sealed class ReplaySavingSwitch : Component
{
    const string Key = "canSaveReplay";

    UIButton? btn;

    public static ReplaySavingSwitch i
    {
        get => Live(field);
        private set;
    } = null!;

    public bool canSaveReplay => !IsDevelopment || Prefs.GetBool(Key);

    static bool IsDevelopment => GameConfigurationManager.appEnv == AppEnvironment.Development;

    /// <summary>For the matchmaking screen. It is hidden in production.</summary>
    public UIButton BuildButton()
    {
        btn = Kit.SmallButton(ButtonTone.Neutral, onClick: UpdateState).Named("ReplaySaving");
        btn.Show(IsDevelopment);
        ShowState();
        return btn;
    }

    public void UpdateState() => UpdateState(!canSaveReplay);

    public void UpdateState(bool newState)
    {
        if (!IsDevelopment)
            return;
        Prefs.SetBool(Key, newState);
        ShowState();
    }

    protected override void OnWake() => i = this;

    void ShowState() => btn?.SetBtnText(canSaveReplay ? "ON" : "OFF");
}
