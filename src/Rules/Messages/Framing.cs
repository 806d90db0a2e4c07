using System.Text.Json.Serialization;

namespace Lanternfall.Rules.Messages;

/// <summary>What a message is, and which request it answers.</summary>
public class Netcode
{
    public int MsgId { get; set; }

    /// <summary>The path of the request, behind a leading "/".</summary>
    public string ReqURL { get; set; } = "";
}

/// <summary>The base of the records that can stand at the top of a message.</summary>
public class NetMsg
{
    /// <summary>Null in a record that is nested in another.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Netcode? Netcode { get; set; }
}

/// <summary>The thing <see cref="Id"/> changed by <see cref="Changed"/> and is now <see cref="Value"/>.</summary>
public class BaseNetData : NetMsg
{
    public int Id { get; set; }
    public int Value { get; set; }
    public int Changed { get; set; }
}

/// <summary>A value changed by <see cref="Changed"/> and is now <see cref="Value"/>.</summary>
public sealed class BaseNetData2 : NetMsg
{
    public int Value { get; set; }
    public int Changed { get; set; }
}

/// <summary>The server refused the request.</summary>
public sealed class Error : NetMsg
{
    /// <summary>Chooses how the client presents the refusal.</summary>
    public int Id { get; set; }

    public int SubId { get; set; }
    public int Type { get; set; }

    /// <summary>The text shown to the player.</summary>
    public string Desc { get; set; } = "";
}
