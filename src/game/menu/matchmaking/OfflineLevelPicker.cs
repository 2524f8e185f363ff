/*
 * Lets a hole be chosen by tour, number and tee and loads it alone or against a downloaded replay.
 * Number buttons go through Select, which stores the choice and refreshes the headline. Load
 * buttons first lock the controls, then set the shared match state, and finally call Load, which
 * reads the stored choice. Only the replay route unlocks the controls again, when no usable replay
 * arrives.
 */
namespace Veltrana.Game.Menu;

/// <summary>The developers' way onto any hole, alone or against a recording.</summary>
sealed partial class OfflineLevelPicker(Widget cancelButton, Action<string> report) : View
{
    /// <summary>
    /// The number rows start at 1, so -1 cannot collide with a real hole. It is stored in
    /// offlineLevel, and picking a hole number therefore leaves the tutorial again.
    /// </summary>
    const int TutorialLevel = -1,
        Tees = 3;

    int offlineTour = 1,
        offlineLevel = 1,
        offlineTee = 1;

    /// <summary>
    /// Tour 2, hole 5 and tee 3 give T2L5T3.
    /// </summary>
    string LevelName => $"T{offlineTour}L{offlineLevel}T{offlineTee}";

    static string Text(string key) => LocalizationManager.GetString(key).Capitalize();

    /// <summary>
    /// Clears the flags that an earlier match or tournament may have set, and so must run before
    /// the level loads.
    /// </summary>
    static void PlayAlone(MultiplayerState state)
    {
        X.i.isMultiplayer = X.i.isTournament = X.i.mpAgainstBot = false;
        X.i.mpState = state;
    }

    /// <summary>
    /// Builds buttons from 1 to count; a count of 3 gives 1, 2 and 3. Each lambda captures its own
    /// number.
    /// </summary>
    Widget Numbers(string key, int count, Action<int> choose) =>
        Kit.Section(
            key,
            Ui.Row(
                Space.Tiny,
                Enumerable
                    .Range(1, count)
                    .Select(number =>
                        Kit.SmallButton(ButtonTone.Secondary, null, () => Select(() => choose(number)))
                            .Configure(button => button.btnTextTMP!.Text = $"{number}")
                            .Min(width: 0)
                            .Width(90)
                            .Named($"{key} {number}")
                    )
            )
        );

    /// <summary>
    /// Locks before it loads, so that a second press cannot start another load. A loader that gives
    /// up has to call AllowLoading(true) itself.
    /// </summary>
    UIButton LoadButton(string key, Action load) =>
        Kit.Button(ButtonTone.Action, key, () =>
            {
                AllowLoading(false);
                load();
            })
            .Width(440);

    void Select(Action choose)
    {
        choose();
        ShowSelection();
    }

    void ShowSelection() =>
        txtSelectedOfflineLevel.Text =
            offlineLevel == TutorialLevel
                ? Text(LocalizationKeys.TutorialLevel)
                : $"{Text(LocalizationKeys.Tour)} {offlineTour}, {Text(LocalizationKeys.Hole)} {offlineLevel}, {Text(LocalizationKeys.Tee)} {offlineTee}";

    /// <summary>
    /// The cancel button belongs to the surrounding screen, and goes and returns together with the
    /// load buttons.
    /// </summary>
    void AllowLoading(bool allow)
    {
        cancelButton.Visible = allow;
        foreach (var button in loadButtons)
            button.Enable(allow);
    }

    /// <summary>
    /// The tutorial ignores the tour, the tee and the bot.
    /// </summary>
    void Load(bool withBot)
    {
        if (offlineLevel == TutorialLevel)
            SceneController.i.LoadTutorialLevel(() => { });
        else
            SceneController.i.LoadOfflineSceneExternal(offlineTour, offlineLevel, offlineTee, withBot);
    }

    void OnOfflineLoadClicked()
    {
        PlayAlone(MultiplayerState.SINGLEPLAYER_OFFLINE);
        report($"Loading {(offlineLevel == TutorialLevel ? "tutorial level" : $"level {LevelName}")} in offline mode");
        Load(withBot: false);
    }

    /// <summary>
    /// The replay switch and the match state are both set before Load, so the level starts with
    /// them in place.
    /// </summary>
    void LoadSinglePlayer(bool savesReplay)
    {
        ReplaySavingSwitch.i.UpdateState(savesReplay);
        PlayAlone(MultiplayerState.SINGLEPLAYER);
        X.i.specialReplaySavingSinglePlayer = savesReplay;
        report($"Loading level {LevelName} in SP mode");
        Load(withBot: false);
    }

    void OnOfflineAILoadClicked() => OnOfflineAILoadClickedAsync().Forget();

    /// <summary>
    /// A null download ends in OnNoReplay, which makes the buttons usable again.
    /// </summary>
    async Task OnOfflineAILoadClickedAsync()
    {
        report($"Loading level {LevelName} in with bot");
        var fileName = Online.Settings.DeveloperReplay;
        if (await Owned(ES3FileManager.i.DownloadSecondPlayerAIFile(fileName)) is { } replay)
            PlayAgainst(replay, fileName);
        else
            OnNoReplay();
    }

    void PlayAgainst(ReplayDataInternal replay, string fileName)
    {
        report("Replay found successfully");
        // A replay that fails validation is logged and flagged without waiting for the answer,
        // then treated like a missing one.
        if (!replay.Validate())
        {
            Log.Error($"File validation failed!: {fileName}");
            ES3FileManager.i.FlagBadReplay(fileName).Forget();
            OnNoReplay();
            return;
        }
        // The opponent is set from the replay before the scene is asked for.
        X.i.SetSecondPlayerAI(replay, out _);
        Load(withBot: true);
    }

    void OnNoReplay()
    {
        report("No replay found, or error getting replay!");
        AllowLoading(true);
    }
}
