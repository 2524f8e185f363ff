namespace Veltrana.Engine;

/// <summary>A tween's fluent settings.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot) = (ease, overshoot);
            return tween;
        }

        public T SetEase(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.StartDelay = seconds;
            return tween;
        }

        /// <summary>A count of -1 loops for ever.</summary>
        public T SetLoops(int count, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (count == 0 ? 1 : count, type);
            return tween;
        }

        /// <summary>The end value is an offset from the start value.</summary>
        public T SetRelative()
        {
            tween.IsRelative = true;
            return tween;
        }

        public T SetId(object id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>What it can be killed by. A node or component also becomes its owner.</summary>
        public T SetTarget(object target)
        {
            (tween.Target, tween.Owner) = (target, target as IOwner ?? tween.Owner);
            return tween;
        }

        public T UseRealTime()
        {
            tween.UsesRealTime = true;
            return tween;
        }

        /// <summary>Stays alive when complete, to be restarted or rewound.</summary>
        public T Keep()
        {
            tween.IsKept = true;
            return tween;
        }

        public T Pause()
        {
            tween.IsPaused = true;
            return tween;
        }

        public T OnStart(Action? action)
        {
            tween.Started = action;
            return tween;
        }

        public T OnUpdate(Action? action)
        {
            tween.Updated = action;
            return tween;
        }

        /// <summary>At the end of every loop.</summary>
        public T OnLoop(Action? action)
        {
            tween.LoopCompleted = action;
            return tween;
        }

        public T OnComplete(Action? action)
        {
            tween.Completed = action;
            return tween;
        }

        public T OnKill(Action? action)
        {
            tween.Killed = action;
            return tween;
        }
    }
}
