/*
 * Compares the saved manifest byte by byte after duplicate additions, and again after clearing.
 */
using Velmora.BundleManager;

namespace Velmora.Framework.Tests;

public sealed class BundleMainfestTests
{
    [Fact]
    public void TheFileHoldsEachEntryOnceInTheOrderOfFirstAddition()
    {
        using var test = new TestApp();
        string file = Path.Combine(Device.DataFolder, "manifest");
        var manifest = new BundleMainfest();
        // The first state for an id stays, so the file holds 7 and not the crc 9. For paths the
        // last bundle wins but the first place is kept, so é comes first, with b.
        manifest.AddBundleState([new() { bundleID = "base", compressCrc = 7 }, new() { bundleID = "base", crc = 9 }]);
        manifest.AddPathToBundle("é", "a");
        manifest.AddPathToBundle("p", "a");
        manifest.AddPathToBundle("é", "b");
        manifest.AddBundleDepend("a", "c");
        manifest.AddBundleDepend("a", "b");
        manifest.AddBundleDepend("a", "c");

        Assert.True(manifest.SaveBytes(file));
        // The length before a text counts characters, not bytes: é has length 1, then the two
        // UTF-8 bytes C3A9.
        string expected = "01000000 04000000 62617365 00000000 07000000 FFFFFFFF FFFFFFFFFFFFFFFF 02000000 02000000"
            + "02000000 01000000 C3A9 01000000 62 01000000 70 01000000 61"
            + "01000000 01000000 61 02000000 01000000 63 01000000 62";
        Assert.Equal(expected.Replace(" ", ""), Convert.ToHexString(File.ReadAllBytes(file)));

        manifest.Clear();
        manifest.SaveBytes(file);
        // What remains is three zero counts of four bytes each.
        Assert.Equal(new byte[12], File.ReadAllBytes(file));
    }
}
