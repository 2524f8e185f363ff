/*
 * Searches the assembly that holds AM for classes with a public static property or field of their
 * own type under one of the names in Spellings. What it finds is compared with OwnSpellings in
 * both directions, so the list can neither lack an exception nor keep one that is gone.
 */
using System.Reflection;

namespace Veltrana.Game.Tests;

public sealed class SingletonTests
{
    // The game's design spells these few singletons its own way; every other one is spelled I.
    static readonly string[] OwnSpellings =
    [
        "AM.i",
        "ES3FileManager.i",
        "GameObjectFinder.i",
        "GameUI.i",
        "InputManager.i",
        "NotificationManager.i",
        "PerformanceTesting.i",
        "PersistentSceneManager.i",
        "ReplaySavingSwitch.i",
        "SceneController.i",
        "Textures.i",
        "WaypointManager.i",
        "X.i",
        "ClubCardPropertyWindow.Instance",
        "PhotonRoomController.Instance",
        "RoomController.Instance",
    ];

    /// <summary>
    /// A singleton under any other name is not seen by the search at all.
    /// </summary>
    static readonly string[] Spellings = ["I", "i", "Instance", "instance", "Shared", "Singleton"];

    [Fact]
    public void A_singleton_is_spelled_I_unless_the_design_spells_it_otherwise()
    {
        const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var singletons = typeof(AM)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsClass && !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))
            )
            .SelectMany(type =>
                type.GetProperties(Statics)
                    .Where(property => property.PropertyType == type && Spellings.Contains(property.Name))
                    .Select(property => property.Name)
                    .Concat(
                        type.GetFields(Statics)
                            .Where(f => f.FieldType == type && Spellings.Contains(f.Name))
                            .Select(field => field.Name)
                    )
                    .Select(name => $"{type.Name}.{name}")
            )
            .ToList();

        Assert.Equal([], singletons.Where(name => !name.EndsWith(".I") && !OwnSpellings.Contains(name)).Order());
        // Fails for an entry whose class was renamed, removed or made to use I, so the list has to
        // change with the code.
        Assert.Empty(OwnSpellings.Except(singletons));
    }
}
