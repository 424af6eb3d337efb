/*
 * Converts between text and arrays, vectors, Base64 and JSON without keeping any state. Numbers
 * are read and written in the invariant culture, so both vector methods agree on every desktop.
 * The Base64 pair goes through UniversalUtil, so the bytes in between are UTF-8.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace CardHall.Client.Framework;

/// <summary>Small text functions.</summary>
public static class StringHandleControl
{
    /// <summary>
    /// Empty pieces are kept: "a,,b" cut at the comma gives three, and an empty text gives one
    /// empty piece.
    /// </summary>
    public static string[] CutStringByCharacter(string cutString, char cutFlag) => cutString.Split(cutFlag);

    public static string LinkStringArrayByCharacter(string[] stringArray, char cutFlag)
    {
        ArgumentOutOfRangeException.ThrowIfZero(stringArray.Length);
        return string.Join(cutFlag, stringArray);
    }

    /// <summary>
    /// Pieces after the third are ignored, so "1,2,3,4" gives 1, 2, 3; a piece that is no number
    /// throws.
    /// </summary>
    public static Vector3 MakeStringToVector3(string str, char cutFlag) =>
        new([.. str.Split(cutFlag).Take(3).Select(piece => float.Parse(piece, CultureInfo.InvariantCulture))]);

    public static string MakeVector3ToString(Vector3 vc3, char cutFlag) =>
        FormattableString.Invariant($"{vc3.X}{cutFlag}{vc3.Y}{cutFlag}{vc3.Z}");

    /// <summary>The ASCII code of a text of one character; that of "?" for a character that has none.</summary>
    public static int Asc(string character) =>
        character is [var only] ? (char.IsAscii(only) ? only : '?') : throw new ArgumentException("Character is not valid.");

    public static void DebugLogLine(string log) => Console.WriteLine(log);

    /// <summary>
    /// Removes the mark wherever it stands, not only at the end.
    /// </summary>
    public static string RemoveCloneString(string str) => str.Replace("(Clone)", "", StringComparison.Ordinal);

    public static string StringToBase64(string data) => Convert.ToBase64String(UniversalUtil.StringToByteArray(data));

    public static string Base64ToString(string data) => UniversalUtil.ByteArrayToString(Convert.FromBase64String(data));

    /// <summary>A compact JSON object from name, value, name, value and so on.</summary>
    public static string GetJsonFromParams(params string?[] paraStrings)
    {
        // Checked first, since an odd count would leave the last chunk with a name and no second
        // element to read.
        if (paraStrings.Length % 2 != 0)
            throw new ArgumentException("The last name has no value.", nameof(paraStrings));

        JsonObject json = [];
        // A repeated name keeps its last value, and a null value is written as JSON null.
        foreach (var pair in paraStrings.Chunk(2))
            json[pair[0]!] = pair[1];
        return json.ToJsonString();
    }
}
