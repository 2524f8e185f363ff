namespace Veltrana.Game.Rewards;

/// <summary>The banner that drops from the top of the screen to count a task's progress.</summary>
public sealed partial class DailyTaskPopup : View
{
    const float SlideSeconds = 0.25f,
        ShortestFillSeconds = 0.25f,
        ReadingSeconds = 1,
        BannerHeight = 168;

    readonly Label taskTitle = Kit.Headline(size: TextSize.Large).OneLine(),
        taskInfo = Kit.Caption();
    readonly ProgressBar progressbar = Kit.Bar(Palette.Gain, 52);

    /// <summary>The banner's height with the top safe area's, 0 until the first show.</summary>
    float height;

    public void Show(TaskPopup tp, Action onHide)
    {
        var goal = tp.task.taskGameData.value;
        var start = Math.Max(0, tp.task.value - tp.addedValue);
        var added = Math.Min(tp.addedValue, goal - start);
        taskTitle.Localized(DailyTasksManager.TitleKey(tp.task));
        taskInfo.Localized(DailyTasksManager.InfoKey(tp.task), goal);
        ShowProgress(start);
        if (height == 0)
        {
            // The banner stands against the top of the screen and grows over the safe area, where it shows nothing.
            float safe = UIManager.I.SafeAreUpperDist;
            height = BannerHeight + safe;
            rt.Height(height);
            content.Pad(top: safe);
        }
        rt.AnchoredY = height;
        Tween
            .Sequence(this)
            .Append(rt.TweenAnchoredY(0, SlideSeconds))
            .Append(
                Tween
                    .Between(start, start + added, (float)added / goal + ShortestFillSeconds, ShowProgress)
                    .SetEase(Ease.Linear)
            )
            .AppendInterval(ReadingSeconds)
            .Append(rt.TweenAnchoredY(height, SlideSeconds))
            .OnComplete(onHide);

        void ShowProgress(float value)
        {
            progressbar.Set((int)value, goal);
            progressbar.Value = value / goal;
        }
    }
}
