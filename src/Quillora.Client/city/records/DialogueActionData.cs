/*
 * Holds a speaker's look as numbers and names the expression: 1, 2 and 3 have their own names, and
 * any other number, including the default 0, gives "normal".
 */
namespace Quillora.Client.City;

/// <summary>How the speaker looks and enters.</summary>
public sealed class DialogueActionData
{
    public string actor = "";
    public int expression;
    public int transition;

    public string GetExpressionString() => expression switch
    {
        1 => "smile",
        2 => "angry",
        3 => "sad",
        _ => "normal",
    };
}
