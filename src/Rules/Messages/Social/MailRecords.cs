namespace Lanternfall.Rules.Messages;

/// <summary>The mailbox.</summary>
public sealed class Mail : NetMsg
{
    /// <summary>Mails by mail id.</summary>
    public NotedMap<int, MailData> Mails { get; set; } = [];
}

/// <summary>One mail.</summary>
public sealed class MailData
{
    public int Id { get; set; }
    public string Title { get; set; } = "";
    public string Content { get; set; } = "";

    /// <summary>Read state.</summary>
    public int IsRead { get; set; }

    /// <summary>Sender's role id.</summary>
    public int FromPid { get; set; }

    public string FromName { get; set; } = "";

    /// <summary>Time sent, seconds.</summary>
    public long SendTime { get; set; }

    /// <summary>The mail has attachments not yet taken.</summary>
    public bool IsHaveAdd { get; set; }

    /// <summary>Attached items: item id to count.</summary>
    public Dictionary<int, int> Items { get; set; } = [];

    /// <summary>Attached currencies: currency id to amount.</summary>
    public Dictionary<int, int> Values { get; set; } = [];
}

/// <summary>A new mail.</summary>
public sealed class MailOne : NetMsg
{
    public MailData Mail { get; set; } = new();
}

/// <summary>Mails read or deleted.</summary>
public sealed class MailGo : NetMsg
{
    /// <summary>The mail ids.</summary>
    public int[] Ids { get; set; } = [];
}
