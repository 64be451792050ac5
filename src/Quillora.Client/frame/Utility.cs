using System.Linq.Expressions;

namespace Quillora.Client.Frame;

/// <summary>Text operations on the names of members.</summary>
public static class Utility
{
    /// <summary>Lowers each capital and writes a separator before or after it: fireElement becomes fire_element.</summary>
    public static string CamelCaseConvert(string name, string field, bool isPreAdd) => string.Concat(name.Select(letter =>
        !char.IsUpper(letter) ? letter.ToString()
        : isPreAdd ? field + char.ToLowerInvariant(letter)
        : char.ToLowerInvariant(letter) + field));

    /// <summary>The name of the field or property that the expression reads.</summary>
    public static string? NameOf<T>(Expression<Func<T>> member) => (member.Body as MemberExpression)?.Member.Name;

    /// <summary>Describes the first local variable of the method that the expression calls.</summary>
    public static string? NameOfMethod(Expression<Action> call) =>
        (call.Body as MethodCallExpression)?.Method.GetMethodBody()?.LocalVariables.FirstOrDefault()?.ToString();
}
