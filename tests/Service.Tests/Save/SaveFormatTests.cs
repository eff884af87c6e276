/*
 * Pins down the save format and the way files are written: the exact bytes, the JSON inside, the
 * backup made on a write and the counters in Metadata.json. Most tests open a `SaveRun` on the
 * folder, cause a write and then read the files themselves, so a change that still loads its own
 * output but breaks existing saves is caught. `Shutdown` or the end of the run has to come before
 * the files are read, as writing happens in the background.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Velmora.Brenhold.Tests;

public sealed class SaveFormatTests : SaveFolderTests
{
    [Fact]
    public void The_bytes_of_a_file_never_change()
    {
        // The version text has 23 bytes, which padding brings to 32; the 20 bytes of the HMAC make
        // 52, or 104 hex digits.
        Play();

        // Worked out by other means from the test keys: AES-256-CBC of {"saveVersion":"1.0.1"}, then its HMAC-SHA1.
        Assert.Equal(
            "82C811FDBB7BFCA2D6ACE9DBAC697C97E11CA47B7D714DDA94279E634D8067908571606625AF3A57CAE7D2145B51F6F194E6A2E2",
            Contents(Folder)["Version.json"]);
    }

    [Fact]
    public void Without_encryption_the_payload_is_compact_json_with_enumerations_as_names()
    {
        using (var run = new SaveRun(Folder, keys: SaveRun.Keys + ", useEncryption: false"))
        {
            run.Store.FindPlayer().PaymentState.PackageFlag = PackageCategoryFlag.ExemptAD;
            run.Store.Update(run.Store.FindPlayer());
        }

        // The seal is still appended without encryption, so it has to be cut off to leave plain
        // text.
        string json = Encoding.UTF8.GetString(File.ReadAllBytes(PathOf("Player.json"))[..^SaveHelper.HMAC_LENGTH]);

        Assert.Contains("""
            "PaymentState":{"PackageFlag":"ExemptAD"}
            """, json);
        // The order of the members is checked too, so moving or renaming one in `Player` fails
        // here.
        Assert.Equal(
            "LastLogin UserID Username UserIcon Gold Diamond PlayerLevel Empirical RegistDate FreeGachaBoxIndex FreeGachaBoxDate "
            + "LuckyPlateDate ClaimPlayerLevelFlag SelectedCharacter LastSignTime SignDays FreeReviveFlag "
            + "PaymentState LocalPlayerRank",
            string.Join(' ', JObject.Parse(json).Properties().Select(property => property.Name)));
    }

    [Fact]
    public void A_write_touches_only_its_document_keeps_the_old_file_and_is_counted()
    {
        Play();
        var first = Contents(Folder);
        Assert.Equal(["Inventory.json", "Metadata.json", "Player.json", "State.json", "Version.json"], first.Keys);

        using var run = new SaveRun(Folder);
        run.Store.FindPlayer().Gold++;
        run.Store.Update(run.Store.FindPlayer());
        run.Store.Shutdown();

        var second = Contents(Folder);
        var writes = SaveHelper.Load<Metadata>(run.Store.MetadataDocPath, EncryptionService.Instance)!;
        // Only the changed document and the counters gain a backup; files that were not rewritten
        // have none.
        Assert.Equal(["_Metadata.json", "_Player.json"], second.Keys.Except(first.Keys));
        Assert.Equal(first["Player.json"], second["_Player.json"]);
        // The player was written at creation and once more here, hence 2; the others only at
        // creation.
        Assert.Equal(
            (2, 1, 1, 1),
            (writes.playerDocVersion, writes.inventoryDocVersion, writes.stateDocVersion, writes.versionDocVersion));
    }

    /// <summary>
    /// A seal takes 20 bytes, so 19 cannot even hold one, while 40 is long enough but carries a
    /// seal that does not match.
    /// </summary>
    [Theory]
    [InlineData(19, "corrupted")]
    [InlineData(40, "verification failed")]
    public void A_bad_file_is_reported_with_its_path(int length, string verdict)
    {
        using var run = new SaveRun(Folder);
        File.WriteAllBytes(PathOf("Odd.json"), new byte[length]);

        Assert.Null(SaveHelper.Load<Version>(PathOf("Odd.json"), EncryptionService.Instance));
        Assert.Equal($"File {PathOf("Odd.json")} {verdict}", run.App.Errors[^1]);
    }

    [Fact]
    public void Saving_goes_on_after_the_scene_with_the_keys_has_gone()
    {
        using (var run = new SaveRun(Folder))
        {
            // Removed before the change is made, so the store must write with keys it already
            // holds.
            EncryptionService.Instance!.Remove();
            run.Advance(4);
        }

        Assert.Equal([4, 4, 4], SavedProgress());
    }
}
