/*
 * Pins down how data for peers becomes bytes and comes back, in two formats: level records through
 * ToByteArray and FromBytes, and flights and player profiles through the serializer in Helpers.
 * Good values must survive the round trip, and damaged bytes must either be read or end in
 * InvalidDataException. AssertRefused demands that exception for bytes known to be bad, while Fuzz
 * damages a good array at random. AssertCheap limits what a reader may allocate on the way.
 */
using System.Text;
using CsCheck;

namespace Veltrana.Game.Tests;

public class PeerBytesTests
{
    static LevelStateShotData HoledPutt =>
        new("AI", 3, true, new(1, 2, 3), [4, 5], [6, -7, 8], GameMode.SHOOTOUT)
        {
            endPosition = new(9, 10, 11),
            shotDistance = 12,
            holeDistance = -1,
            holed = true,
        };

    /// <summary>
    /// Builds a new flight on each read, since a test may change the one it gets. It has five
    /// samples, at 0 to 4 milliseconds, and one hit at 2 milliseconds.
    /// </summary>
    static BallFlightData Flight
    {
        get
        {
            var flight = TrajectoryTests.Path(5, i => new(i, -i, 0.5f));
            flight.AddHit(0.002f, BallFlightData.WaterHit);
            return flight;
        }
    }

    /// <summary>
    /// Numbers take four bytes, highest first, so 10503 is 00002907. A string is preceded by its
    /// length in bytes, not letters: é is one letter but gives 00000002 C3A9. The putt's two arrays
    /// carry no count, so their lengths are part of the format.
    /// </summary>
    public static TheoryData<LevelStateData, string> Records =>
        new()
        {
            { new LevelStateShootoutData(1, 10503), "00000002 00000001 00002907" },
            { new LevelStateGameData(10202, "é", "abc", true), "00000000 000027DA 00000002 C3A9 00000003 616263 01" },
            {
                HoledPutt,
                "00000001 00000002 4149 00000003 3F800000 40000000 40400000 00000004 00000005 40C00000 C0E00000 41000000 "
                    + "00000001 41100000 41200000 41300000 41400000 BF800000 30"
            },
        };

    [Theory]
    [MemberData(nameof(Records), DisableDiscoveryEnumeration = true)]
    public void Level_records_are_big_endian_and_read_back(LevelStateData record, string hex)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));
        Assert.Equal(bytes, record.ToByteArray());
        Assert.Equal(bytes, LevelStateData.FromBytes(bytes).ToByteArray());
    }

    [Fact]
    public void Paths_and_profiles_survive_the_network()
    {
        AssertSurvives(Flight);
        AssertSurvives(Helpers.TrimRollData(Flight));
        AssertSurvives(BallFlightData.CreateEmpty());
        AssertSurvives(Helpers.GetDefaultPlayerGameInfo());
        AssertSurvives(new PlayerGameInfo { equippedCards = [new() { customData = [] }] });

        static void AssertSurvives<T>(T value)
            where T : class =>
            Assert.Equal(Json.Write(value), Json.Write(Helpers.DeserializeObject<T>(Helpers.SerializeObject(value))));
    }

    [Fact]
    public void Uneven_or_missing_lists_are_refused()
    {
        // Each fault leaves lists that belong together with unequal lengths, or one of them null.
        // Writing still has to succeed, because the refusal is expected from DeserializeObject
        // alone.
        Action<BallFlightData>[] faults =
        [
            data => data.compressedY.RemoveAt(0),
            data => data.times.Add(9),
            data => data.hitThings!.Add(0),
            data => data.hitTimes = null,
            data => data.compressedZ = null!,
        ];
        foreach (var fault in faults)
        {
            var data = Flight;
            fault(data);
            AssertRefused<BallFlightData>(Helpers.SerializeObject(data));
        }
    }

    [Fact]
    public void Other_types_are_refused()
    {
        var profile = Helpers.SerializeObject(Helpers.GetDefaultPlayerGameInfo());
        AssertRefused<BallFlightData>(profile);

        // The comparer is never created, but a stream may not name a stranger even there.
        var renamed = Encoding.Latin1.GetString(profile).Replace("GenericEquality", "HostileEquality");
        // Both names have 15 letters and Latin-1 maps each byte to one character, so only the name
        // changes and the lengths in the stream still fit.
        AssertRefused<PlayerGameInfo>(Encoding.Latin1.GetBytes(renamed));
    }

    [Fact]
    public void An_array_of_a_billion_nulls_is_refused_without_being_made()
    {
        var bytes = Helpers.SerializeObject(new PlayerGameInfo());
        var element = "\u0004\u0012EquippedCardClient\u0002\0\0\0";
        // Read lowest byte first, these four bytes are 0x40000000, or 1,073,741,824.
        const string Billion = "\0\0\0\u0040",
            RunOfNulls = "\u000E";
        var text = Encoding.Latin1.GetString(bytes);
        // Without this check a changed layout would make Replace do nothing, and the test would no
        // longer try a huge count.
        Assert.Contains("\0\0\0\0" + element, text);
        var huge = Encoding.Latin1.GetBytes(
            text.Replace("\0\0\0\0" + element, Billion + element + RunOfNulls + Billion)
        );

        AssertCheap(() => AssertRefused<PlayerGameInfo>(huge));
    }

    [Fact]
    public void Mutated_bytes_are_read_or_refused_but_never_crash()
    {
        Fuzz(HoledPutt.ToByteArray(), LevelStateData.FromBytes);
        Fuzz(new LevelStateGameData(10202, "ab", "cde", false).ToByteArray(), LevelStateData.FromBytes);
        Fuzz(Helpers.SerializeObject(Helpers.GetDefaultPlayerGameInfo()), Helpers.DeserializeObject<PlayerGameInfo>);
        Fuzz(Helpers.SerializeObject(Flight), bytes =>
        {
            // Fetching each sample brings out lists of unequal length that slipped through, as an
            // exception that Fuzz does not accept.
            var path = Helpers.DeserializeObject<BallFlightData>(bytes);
            return Enumerable.Range(0, path.times.Count).Select(path.GetSample).ToList();
        });
    }

    static void Fuzz(byte[] sound, Func<byte[], object> read)
    {
        var place = Gen.Int[0, sound.Length - 1];
        // One to three bytes are changed. In the highest byte of a number 7F makes it huge and FF
        // negative, so both are drawn more often than chance would give.
        var edits = Gen.Select(place, Gen.OneOf(Gen.Byte, Gen.Const<byte>(0x7F), Gen.Const<byte>(0xFF))).Array[1, 3];
        // One time in five the array is also cut, to anything from nothing to one byte less than
        // the whole.
        var lengths = Gen.Frequency((4, Gen.Const(sound.Length)), (1, place));
        Gen.Select(edits, lengths)
            .Sample(
                (changes, length) =>
                {
                    var bytes = sound.ToArray();
                    foreach (var (at, value) in changes)
                        bytes[at] = value;
                    AssertCheap(() =>
                        Assert.True(Record.Exception(() => read(bytes[..length])) is null or InvalidDataException)
                    );
                },
                iter: 5000
            );
    }

    static void AssertRefused<T>(byte[] bytes)
        where T : class => Assert.Throws<InvalidDataException>(() => Helpers.DeserializeObject<T>(bytes));

    static void AssertCheap(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
    }
}
