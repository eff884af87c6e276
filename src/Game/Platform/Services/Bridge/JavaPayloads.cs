namespace Velmora.Brenhold;

/// <summary>How a payment ended on the Java side.</summary>
public enum PayResult
{
    PaySuccess,
    PayCancel,
    PayError,
    LoginTokenInvalid,
    Busy,
}

/// <summary>The Java side's report of a payment.</summary>
public sealed class GoodsPayInfo
{
    public PayResult result;
    public string? extendInfo;
    public string? errorMsg;
}

/// <summary>A request to the Java side for a payment.</summary>
public sealed class GoodsRequestInfo
{
    public int productId;
    public string? productName;
    public int payType;
    public string? productDesc;
    public int productPrice;
    public string? userdata;
}

/// <summary>The applications that the platform promotes.</summary>
public sealed class PromoteAppInfo
{
    public List<AppInfo> appInfoList = [];
}

/// <summary>One promoted application.</summary>
public sealed class AppInfo
{
    public string? id;
    public string? icon;
    public string? image;
    public string? open;
    public string? url;
}

/// <summary>What an exchange code was worth.</summary>
public sealed class ExchangeCodeResult
{
    public string? price;
    public string? message;
    public string? state;
}

/// <summary>An analytics event as the Java side takes it.</summary>
public sealed class EventInfo
{
    public int type;
    public string? eventId;
    public string? eventLabel;
    public Dictionary<string, string>? attributes;

    public enum EventInfoType
    {
        EventId = 1,
        Label = 2,
        Attributes = 3,
    }
}
