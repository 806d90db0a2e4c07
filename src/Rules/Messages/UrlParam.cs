namespace Lanternfall.Rules.Messages;

/// <summary>One named parameter of a request. The value travels as its text.</summary>
public sealed class UrlParam(string param, object value)
{
    public string Param { get; set; } = param;
    public object Value { get; set; } = value;

    public static UrlParam GenParams(string param, object value) => new(param, value);

    /// <summary>Lets a parameter list be written as <c>[("id", cardId), ("step", step)]</c>.</summary>
    public static implicit operator UrlParam((string Param, object Value) pair) => new(pair.Param, pair.Value);
}
