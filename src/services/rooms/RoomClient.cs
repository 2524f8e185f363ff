namespace Veltrana.Services;

/// <summary>The room service's client: the connection, the ping and the network clock. It runs with the frames.</summary>
public sealed partial class RoomClient : IDisposable
{
    const double PingInterval = 1;
    const double ClockTolerance = 0.05;

    /// <summary>
    /// An answer that came back this much slower than the quickest one reads the clock less well, and is passed over
    /// until the quickest one's reading is this old.
    /// </summary>
    const double SlowerBy = 0.02,
        QuickestKept = 30;

    readonly ServiceAddresses addresses;
    readonly BackendClient backend;
    readonly Queue<(int Number, double SentAt)> pings = new();
    RoomLink? link;
    Action? afterWelcome;
    bool isTokenFresh;
    int lastPing;
    double clockOffset,
        nextPing,
        silence,
        quickestRoundTrip = double.PositiveInfinity,
        quickestAt;

    public RoomClient(ServiceAddresses addresses, BackendClient backend)
    {
        (this.addresses, this.backend) = (addresses, backend);
        FrameLoop.OnFrame.Add(Update);
    }

    public RoomClient(Uri server, BackendClient backend)
        : this(new ServiceAddresses([server]), backend) { }

    /// <summary>The token is accepted and no room is joined: after connecting, and after leaving a room.</summary>
    public Signal OnConnectedToMaster { get; } = new();

    /// <summary>The socket is open and the token accepted. Comes before <see cref="OnConnectedToMaster"/>.</summary>
    public Signal OnConnected { get; } = new();

    public Signal<string> OnAuthenticationFailed { get; } = new();

    /// <summary>In a room, this follows <see cref="OnLeftRoom"/>.</summary>
    public Signal<DisconnectCause> OnDisconnected { get; } = new();

    /// <summary>Clients of different versions never meet.</summary>
    public string GameVersion { get; set; } = "";

    /// <summary>From <see cref="BackendClient.GetRoomToken"/>. The client replaces one that has expired.</summary>
    public string? Token { get; set; }

    /// <summary>Seconds of silence after which the connection counts as lost.</summary>
    public double DisconnectTimeout { get; set; } = 5;

    public LinkConditions Link { get; } = new();
    public RoomValues Values { get; } = new();

    /// <summary>Connected and authenticated.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>The last round trip, in milliseconds.</summary>
    public int Ping { get; private set; }

    /// <summary>Seconds on a clock that all connected clients share. It runs on without a connection.</summary>
    public double NetworkTime => Time.Real + clockOffset;

    /// <summary>False, and nothing happens, when a connection exists or is being made.</summary>
    public bool Connect()
    {
        if (link != null)
            return false;
        RemoveObjects();
        Open(OnConnectedToMaster.Raise);
        return true;
    }

    public void Disconnect()
    {
        if (link == null)
            return;
        bool wasInRoom = Close();
        RemoveObjects();
        MainThread.Post(() => ReportLoss(wasInRoom, DisconnectCause.ByClient));
    }

    public void Dispose()
    {
        FrameLoop.OnFrame.Remove(Update);
        Close();
    }

    void Open(Action then)
    {
        link = new RoomLink(addresses.Current, Link);
        (afterWelcome, isTokenFresh, silence) = (then, false, 0);
        SayHello();
    }

    void SayHello() =>
        SendTimed(
            new()
            {
                Kind = RoomMessageKind.Hello,
                Text = Token ?? "",
                Details = new() { GameVersion = GameVersion },
            }
        );

    void SendTimed(RoomMessage message)
    {
        pings.Enqueue((message.Number, Time.Real));
        link!.Send(message);
    }

    void Update()
    {
        if (link is not { } current)
            return;
        silence += Time.UnscaledDelta;
        current.Flush();
        while (link == current && current.Receive() is { } message)
        {
            silence = 0;
            Handle(message);
        }
        if (link != current)
            return;

        // A socket that did not open, or went silent, sends the next try to another of the service's addresses.
        if (current.HasEnded)
        {
            if (!current.HasOpened)
                addresses.Unreachable(current.Server);
            Lose(current.HasOpened ? DisconnectCause.ClosedByServer : DisconnectCause.CannotConnect);
        }
        else if (silence > DisconnectTimeout)
        {
            addresses.Unreachable(current.Server);
            Lose(DisconnectCause.Timeout);
        }
        else if (IsConnected)
        {
            PingWhenDue();
            SendViewsWhenDue();
        }
    }

    void PingWhenDue()
    {
        if (Time.Real < nextPing)
            return;
        nextPing = Time.Real + PingInterval;
        SendTimed(new() { Kind = RoomMessageKind.Ping, Number = ++lastPing });
    }

    void Handle(RoomMessage message)
    {
        switch (message.Kind)
        {
            case RoomMessageKind.Welcome:
                SetClock(message);
                (IsConnected, LocalPlayer.UserId) = (true, message.Text);
                OnConnected.Raise();
                afterWelcome?.Invoke();
                break;
            case RoomMessageKind.Ping:
                SetClock(message);
                break;
            case RoomMessageKind.Refused:
                HandleRefusal(message);
                break;
            case RoomMessageKind.Joined:
                EnterRoom(message);
                break;
            case RoomMessageKind.Left:
                FinishLeaving(message);
                break;
            default:
                if (Room != null && !isLeaving)
                    HandleInRoom(Room, message);
                break;
        }
    }

    void SetClock(RoomMessage answer)
    {
        if (!pings.TryPeek(out var ping) || ping.Number != answer.Number)
            return;
        pings.Dequeue();
        double roundTrip = Time.Real - ping.SentAt;
        // An answer that waited through a long frame says nothing about the network, unless it is the first.
        if (IsConnected && (roundTrip > DisconnectTimeout || Time.UnscaledDelta >= Time.LongestFrame))
            return;
        // Answers are read once a frame, so up to a frame of the wait was not the network's.
        roundTrip = Math.Max(0, roundTrip - Time.UnscaledDelta);
        Ping = IsConnected ? (int)(roundTrip * 1000) : 0;
        // The quicker the answer, the less of its wait can lie on one side of the server's reading.
        if (IsConnected && roundTrip > quickestRoundTrip + SlowerBy && Time.Real - quickestAt < QuickestKept)
            return;
        (quickestRoundTrip, quickestAt) = (roundTrip, Time.Real);
        double offset = answer.Details!.Time - (ping.SentAt + (IsConnected ? roundTrip / 2 : roundTrip));
        if (Math.Abs(offset - clockOffset) > ClockTolerance)
            clockOffset = offset;
    }

    void HandleRefusal(RoomMessage refusal)
    {
        switch (refusal.Details!.RefusedKind)
        {
            case RoomMessageKind.Hello:
                RenewToken(refusal.Text);
                break;
            case RoomMessageKind.JoinRandom:
                isJoining = false;
                OnJoinRandomFailed.Raise(refusal.Number, refusal.Text);
                break;
            case RoomMessageKind.Join or RoomMessageKind.Create or RoomMessageKind.Rejoin:
                isJoining = false;
                OnJoinFailed.Raise(refusal.Number, refusal.Text);
                break;
            case not RoomMessageKind.Ping:
                EngineLog.Warning($"The room refused a message ({refusal.Details.RefusedKind}): {refusal.Text}");
                break;
        }
    }

    void RenewToken(string refusal)
    {
        var asking = link;
        pings.Clear();
        if (isTokenFresh)
        {
            GiveUp();
            return;
        }
        isTokenFresh = true;
        backend.GetRoomToken(
            token =>
            {
                Token = token;
                if (link == asking)
                    SayHello();
            },
            _ => GiveUp()
        );

        void GiveUp()
        {
            if (link != asking)
                return;
            Token = null;
            Lose(DisconnectCause.AuthenticationFailed);
            OnAuthenticationFailed.Raise(refusal);
        }
    }

    /// <summary>The networked objects stay until a rejoin replaces them, so that the game can tell them of the loss.</summary>
    void Lose(DisconnectCause cause)
    {
        if (isLeaving)
            RemoveObjects();
        ReportLoss(Close(), cause);
    }

    void ReportLoss(bool wasInRoom, DisconnectCause cause)
    {
        if (wasInRoom)
            OnLeftRoom.Raise();
        OnDisconnected.Raise(cause);
    }

    bool Close()
    {
        bool wasInRoom = Room != null;
        link?.Dispose();
        (link, IsConnected) = (null, false);
        pings.Clear();
        quickestRoundTrip = double.PositiveInfinity;
        ForgetRoom();
        return wasInRoom;
    }
}
