using System.Globalization;
using System.Text;

namespace Veltrana.Contracts;

/// <summary>
/// What a display name may be, so that two players never look alike: the server refuses the rest, and the name
/// window counts with the same limits.
/// </summary>
public static class NameRules
{
    /// <summary>In UTF-16 units of the stored form.</summary>
    public const int MinLength = 3,
        MaxLength = 15;

    public enum Fault
    {
        Length,
        Invisible,
        MixedScripts,
        StackedMarks,
    }

    /// <summary>How a name is stored and shown: composed, and without blanks around it.</summary>
    public static string Stored(string name) => name.Trim().Normalize(NormalizationForm.FormC);

    /// <summary>The one length rule of names, which the server checks and the name window counts by.</summary>
    public static bool HasLength(string stored) => stored.Length is >= MinLength and <= MaxLength;

    /// <summary>What stands against a stored name; null when nothing does.</summary>
    public static Fault? FaultOf(string name)
    {
        if (!HasLength(name))
            return Fault.Length;
        if (
            name.EnumerateRunes().Any(IsHidden)
            || name.EnumerateRunes().Contains(Rune.ReplacementChar)
            || !name.IsNormalized(NormalizationForm.FormC)
        )
            return Fault.Invisible;
        if (HasStackedMarks(name))
            return Fault.StackedMarks;
        var scripts = name.EnumerateRunes().Select(ScriptOf).Where(script => script != Script.Common).ToHashSet();
        if (scripts.Contains(Script.Japanese) || scripts.Contains(Script.Hangul))
            scripts.Remove(Script.Chinese);
        return scripts.Count > 1 ? Fault.MixedScripts : null;
    }

    /// <summary>
    /// The form in which names are compared: names that look alike fold alike, whatever their case. A capital that
    /// looks like a Latin one folds by its own look, since its small letter may look like another.
    /// </summary>
    public static string Folded(string name)
    {
        var folded = new StringBuilder(name.Length);
        foreach (char letter in name.Normalize(NormalizationForm.FormKC))
        {
            char small = char.ToLowerInvariant(letter);
            folded.Append(
                CapitalLookAlikes.TryGetValue(letter, out char latin)
                    ? latin
                    : LookAlikes.GetValueOrDefault(small, small)
            );
        }
        return folded.ToString();
    }

    /// <summary>
    /// A blank other than the plain one, a control, or a character that draws nothing or turns the text: among them
    /// the marks and fillers that fonts leave empty.
    /// </summary>
    static bool IsHidden(Rune rune) =>
        rune.Value is '<' or '>'
        || (rune.Value != ' ' && Rune.IsWhiteSpace(rune))
        || IsDrawnEmpty(rune.Value)
        || Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.EnclosingMark;

    /// <summary>Characters that the text layer ignores or draws as nothing, whatever their category says.</summary>
    static bool IsDrawnEmpty(int code) =>
        code
            is 0x034F
                or 0x115F
                or 0x1160
                or 0x17B4
                or 0x17B5
                or 0x2800
                or 0x3164
                or 0xFFA0
                or (>= 0x180B and <= 0x180F)
                or (>= 0xFE00 and <= 0xFE0F)
                or (>= 0xE0000 and <= 0xE0FFF);

    /// <summary>A mark with nothing under it, or a third on one letter: scripts that write two need no more.</summary>
    static bool HasStackedMarks(string name)
    {
        for (int index = 0; index < name.Length; index++)
            if (
                IsMark(name[index])
                && (index == 0 || (index >= 2 && IsMark(name[index - 1]) && IsMark(name[index - 2])))
            )
                return true;
        return false;

        static bool IsMark(char letter) =>
            char.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
    }

    enum Script
    {
        Common,
        Latin,
        Greek,
        Cyrillic,
        Armenian,
        Hebrew,
        Arabic,
        Indic,
        Thai,
        Georgian,
        Hangul,
        Japanese,
        Chinese,
        Other,
    }

    /// <summary>Japanese writes the ideographs with kana, and Korean with Hangul, so neither mix counts.</summary>
    static Script ScriptOf(Rune rune)
    {
        if (!Rune.IsLetter(rune))
            return Script.Common;
        int code = rune.Value;
        return code switch
        {
            <= 0x02AF
            or (>= 0x1E00 and <= 0x1EFF)
            or (>= 0x2C60 and <= 0x2C7F)
            or (>= 0xA720 and <= 0xA7FF)
            or (>= 0xFF21 and <= 0xFF5A) => Script.Latin,
            (>= 0x0370 and <= 0x03FF) or (>= 0x1F00 and <= 0x1FFF) => Script.Greek,
            (>= 0x0400 and <= 0x052F) or (>= 0x1C80 and <= 0x1C8F) => Script.Cyrillic,
            >= 0x0530 and <= 0x058F => Script.Armenian,
            >= 0x0590 and <= 0x05FF => Script.Hebrew,
            (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) => Script.Arabic,
            >= 0x0900 and <= 0x0DFF => Script.Indic,
            >= 0x0E00 and <= 0x0E7F => Script.Thai,
            >= 0x10A0 and <= 0x10FF => Script.Georgian,
            (>= 0x1100 and <= 0x11FF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0x3130 and <= 0x318F) => Script.Hangul,
            >= 0x3040 and <= 0x30FF => Script.Japanese,
            (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) => Script.Chinese,
            _ => Script.Other,
        };
    }

    /// <summary>Capitals that pass for Latin capitals on screen, where their small letters do not.</summary>
    static readonly Dictionary<char, char> CapitalLookAlikes = new()
    {
        ['Η'] = 'h',
        ['Ν'] = 'n',
        ['Υ'] = 'y',
    };

    /// <summary>Small letters of other scripts, and digits and Latin letters, that pass for Latin letters on screen.</summary>
    static readonly Dictionary<char, char> LookAlikes = new()
    {
        ['а'] = 'a',
        ['в'] = 'b',
        ['е'] = 'e',
        ['ё'] = 'e',
        ['і'] = 'l',
        ['ј'] = 'j',
        ['к'] = 'k',
        ['м'] = 'm',
        ['н'] = 'h',
        ['о'] = 'o',
        ['р'] = 'p',
        ['с'] = 'c',
        ['т'] = 't',
        ['у'] = 'y',
        ['х'] = 'x',
        ['ѕ'] = 's',
        ['ԁ'] = 'd',
        ['һ'] = 'h',
        ['ԛ'] = 'q',
        ['ԝ'] = 'w',
        ['г'] = 'r',
        ['п'] = 'n',
        ['ь'] = 'b',
        ['ӏ'] = 'l',
        ['ү'] = 'y',
        ['ѵ'] = 'v',
        ['ԍ'] = 'g',
        ['ɡ'] = 'g',
        ['ɑ'] = 'a',
        ['ı'] = 'l',
        ['ɩ'] = 'l',
        ['α'] = 'a',
        ['β'] = 'b',
        ['ε'] = 'e',
        ['ζ'] = 'z',
        ['η'] = 'n',
        ['ι'] = 'l',
        ['κ'] = 'k',
        ['μ'] = 'm',
        ['ν'] = 'v',
        ['ο'] = 'o',
        ['ρ'] = 'p',
        ['τ'] = 't',
        ['υ'] = 'u',
        ['χ'] = 'x',
        ['γ'] = 'y',
        ['ω'] = 'w',
        ['ϲ'] = 'c',
        ['ϳ'] = 'j',
        ['ϱ'] = 'p',
        ['0'] = 'o',
        ['1'] = 'l',
        ['i'] = 'l',
    };
}
