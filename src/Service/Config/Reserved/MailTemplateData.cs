namespace Velmora.Brenhold;

/// <summary>A mail to the player and its gifts.</summary>
public sealed class MailTemplateData
{
    public string TemplateID = "";
    public MailType Type;
    public MailContentType ContentType;
    public MailExpireType ExpireType;
    public TimeSpan ExpireTimeSpan;
    public DateTime ExpireDateTime;
    public string Title = "";
    public string Content = "";
    public List<Reward> Rewards = [];
}

/// <summary>Who sent a mail.</summary>
public enum MailType
{
    System,
    User,
}

/// <summary>How a mail's content is read.</summary>
public enum MailContentType
{
    RichText,
    Html,
    URL,
}

/// <summary>When a mail goes away.</summary>
public enum MailExpireType
{
    Never,
    AfterSend,
    SpecifiedDateTime,
}
