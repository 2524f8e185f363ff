/*
 * Holds the descriptors that the analysers report with, built through `Rule` so that they share
 * one category, warning severity and being enabled by default. An analyser lists its descriptor in
 * `SupportedDiagnostics` and fills the message's placeholders when it creates a diagnostic.
 */
using Microsoft.CodeAnalysis;

namespace Veltrana.Analysers;

/// <summary>The house's rules that the compiler checks, each with the reason that it gives.</summary>
static class HouseRules
{
    /// <summary>
    /// A constant, so it is ready before the static fields below call `Rule` during initialisation.
    /// </summary>
    const string Category = "House";

    public static readonly DiagnosticDescriptor ViewInItsFile = Rule(
        "VEL0001",
        "A view's hierarchy is in its own Name.View.cs",
        "{0} builds its view here: move BuildView to {1}.View.cs, where the next one to change the screen looks for its shape"
    );

    public static readonly DiagnosticDescriptor WindowInView = Rule(
        "VEL0002",
        "A window is built in a view",
        "Kit.Window is built outside a view: build it in a Name.View.cs, so that a window's shape is found where every screen's is"
    );

    public static readonly DiagnosticDescriptor ChildrenInView = Rule(
        "VEL0005",
        "A widget's children are built in its view",
        "{0} builds its children in its constructor: build them in {1}.View.cs (a BuildView, or the constructor itself), where the next one to change the screen looks for its shape"
    );

    /// <summary>
    /// The placeholder begins the sentence, so the reporter passes text that can open one, such as
    /// "A size tag".
    /// </summary>
    public static readonly DiagnosticDescriptor TextOnTheScale = Rule(
        "VEL0003",
        "A text's size is one of TextSize's",
        "{0} is not taken from the type scale: take a size of TextSize, so that one change there resizes the game's lettering (the check follows a size through constants, locals, fields and this project's methods, and stops at a parameter, a property and a value from another project)",
        atTheEnd: true
    );

    /// <summary>
    /// The first placeholder is the delayed call's name and the second the wait's, in the order
    /// that `Pauses` passes them.
    /// </summary>
    public static readonly DiagnosticDescriptor PauseIsAwaited = Rule(
        "VEL0004",
        "A pause is awaited, not a timeline",
        "{0} comes after a wait, {1}, with nothing moving after it, so this timeline is a delayed call: use After on a component, or await Delay, cancelled by a token (the check follows a timeline through its steps, locals, fields and this project's methods, and stops where it is handed to code that it cannot read)",
        atTheEnd: true
    );

    /// <summary>
    /// Set `atTheEnd` for a rule reported from a compilation end action: the tag tells hosts that
    /// it needs the whole compilation, so they may leave it out of live analysis.
    /// </summary>
    static DiagnosticDescriptor Rule(string id, string title, string message, bool atTheEnd = false) =>
        new(
            id,
            title,
            message,
            Category,
            DiagnosticSeverity.Warning,
            isEnabledByDefault: true,
            customTags: atTheEnd ? [WellKnownDiagnosticTags.CompilationEnd] : []
        );
}
