namespace Veltrana.Game.Golfer;

/// <summary>The line of the previewed flight, in the club's colour, and red from where it meets a tree.</summary>
public sealed class BallGuide : Component
{
    const int Stride = 5;
    const float width = 0.15f;
    const float FadeTime = 0.25f,
        FadeDelay = 0.05f;

    /// <summary>Metres from the origin beyond which a point is lost.</summary>
    const float Horizon = 9000;

    public readonly LineRenderer line,
        lineTreeHitFirst,
        lineTreeHitRed;
    public readonly Node objTreeHitLines = new("Tree Hit Lines");
    public readonly List<Vector3> positions = [];
    public int treeHitPoint;
    public bool ANIMATE,
        VISIBLE;

    readonly Material matLine = new("ribbon")
    {
        Blend = BlendMode.Alpha,
        Cull = CullMode.None,
        DepthBias = true,
    };
    Tween? lineTween;
    CancellationTokenSource? delayedFade;

    public BallGuide()
    {
        matLine.SetKeyword("DASHED");
        line = NewLine(Curve.Linear((0, 0.5f), (0.08f, 1), (0.8f, 1), (1, 0.55f)));
        lineTreeHitFirst = NewLine(Curve.Linear((0, 0.5f), (0.1f, 1)));
        lineTreeHitRed = NewLine(Curve.Linear((0, 1.4f), (1, 1)));

        // It runs through the very tree that it warns of, so it is drawn over everything.
        lineTreeHitRed.Material = new("ribbon")
        {
            Blend = BlendMode.Alpha,
            Cull = CullMode.None,
            DepthTest = false,
        };
        lineTreeHitRed.Color = new(1, 0.08f, 0.1f);
    }

    /// <param name="path">One point for each step of the preview.</param>
    /// <param name="hitIndices">Where in the path the ball touches the ground.</param>
    /// <param name="treeHitIdx">Where in the path it first touches a tree.</param>
    public void ShowBallGuide(List<Vector3> path, List<int> hitIndices, int treeHitIdx = int.MaxValue)
    {
        if (Thin(path, hitIndices, treeHitIdx))
            ShowBallGuideTree();
        else
            ShowBallGuide();
    }

    public void ShowBallGuide()
    {
        line.SetPoints(positions);
        Reveal(hitsTree: false);
    }

    public void ShowBallGuideTree()
    {
        lineTreeHitFirst.SetPoints(positions.Take(treeHitPoint + 1));
        lineTreeHitRed.SetPoints(positions.Skip(treeHitPoint));
        Reveal(hitsTree: true);
    }

    public void ShowHideBallGuide(bool show, bool instant)
    {
        KillTweens();
        VISIBLE = show;
        After(
                FadeDelay,
                () =>
                {
                    if (Node.ActiveInHierarchy)
                        Fade(show, instant ? 0 : FadeTime);
                },
                (delayedFade = new()).Token
            )
            .Forget();
    }

    public void ChangeBallGuideColor(Color col) => line.Color = lineTreeHitFirst.Color = col;

    public void KillTweens()
    {
        lineTween?.Kill();
        delayedFade?.Cancel();
    }

    protected override void OnAttach()
    {
        Node.AddChild(line);
        Node.AddChild(objTreeHitLines);
        objTreeHitLines.AddChild(lineTreeHitFirst);
        objTreeHitLines.AddChild(lineTreeHitRed);
    }

    protected override void OnDisable()
    {
        KillTweens();
        SetWidth(0);
        VISIBLE = ANIMATE = false;
    }

    protected override void OnUpdate()
    {
        if (ANIMATE)
            matLine.TextureOffset -= Vector2.UnitX * Time.Delta;
    }

    LineRenderer NewLine(Curve widths) =>
        new(matLine)
        {
            Width = 0,
            WidthCurve = widths,
            HoldWidthBeyond = 13,
            TextureLength = 5,
            InReflections = false,
        };

    /// <summary>Keeps every fifth point and the bounces. Tells whether the tree is among what was kept.</summary>
    bool Thin(List<Vector3> path, List<int> hitIndices, int treeHitIdx)
    {
        positions.Clear();
        var (bounce, hitsTree) = (0, false);
        for (var i = 0; i < path.Count; i += Stride)
        {
            var isLost = path[i].Length() > Horizon;
            if (bounce < hitIndices.Count && hitIndices[bounce] <= i)
                Append(path[hitIndices[bounce++]], isLost);
            Append(path[i], isLost);
            if (!hitsTree && i >= treeHitIdx)
                (hitsTree, treeHitPoint) = (true, positions.Count - 1);
        }
        if (path.Count > 0 && positions[^1] != path[^1])
            positions.Add(path[^1]);
        return hitsTree;
    }

    void Append(Vector3 point, bool isLost) => positions.Add(isLost ? positions.LastOrDefault() : point);

    void Reveal(bool hitsTree)
    {
        objTreeHitLines.SetActive(hitsTree);
        line.Enabled = !hitsTree;
        if (!VISIBLE)
        {
            matLine.TextureOffset = Vector2.Zero;
            Fade(show: true, FadeTime);
        }
        VISIBLE = ANIMATE = true;
    }

    void Fade(bool show, float seconds)
    {
        lineTween?.Kill();
        lineTween = Tween.To(() => line.Width, SetWidth, show ? width : 0, seconds).OnComplete(() => ANIMATE = show);
    }

    void SetWidth(float metres) => line.Width = lineTreeHitFirst.Width = lineTreeHitRed.Width = metres;
}
