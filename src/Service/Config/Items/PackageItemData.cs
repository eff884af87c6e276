namespace Velmora.Brenhold;

/// <summary>A bundle of items, or a lasting right such as ad removal.</summary>
public sealed class PackageItemData : CatalogueItem
{
    public PackageCategoryFlag ItemCategory;
    public string Description = "";
    public bool IsRepeatBuy;
    public bool EnablePeriod;
    public ValidityPeriod? Period;

    /// <summary>The contents.</summary>
    public List<Reward>? Data;

    /// <summary>The time during which a package is on sale.</summary>
    public sealed class ValidityPeriod
    {
        public DateTime StartDate;
        public DateTime EndDate;
    }
}

/// <summary>The lasting rights that packages grant.</summary>
[Flags]
public enum PackageCategoryFlag
{
    None = 0,
    ExemptAD = 1,
}

/// <summary>The root of "Common/PackageItemData".</summary>
public sealed class PackageItemContainer : TableContainer
{
    public List<PackageItemData> PackageItems = [];
}
