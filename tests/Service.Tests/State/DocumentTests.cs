/*
 * Checks how the documents Player, State and Inventory write their changes to a buffer, and how
 * their client mirrors read them. A setter marks what changed, GetMessageBuffer writes the marked
 * parts and clears the marks, and Deserialize brings them into the mirror, which raises its change
 * events. As taking a buffer clears the marks, the order of calls matters: a second buffer without
 * a change between holds only zero bytes. The helpers at the end compare a document with its
 * mirror and collect events in the order they come.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

public sealed class DocumentTests : IDisposable
{
    private static readonly DateTime noon = new(2030, 5, 3, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share an application.
    /// It exists before the constructor's body runs.
    /// </summary>
    private readonly TestApp app = new();

    public DocumentTests() => NetworkCore.Instance.Init();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A setter's place in the array is the bit that it must set: Gold has index 3, so its push
    /// starts with 1 &lt;&lt; 3 = 8. Each value differs from the default, as setting an equal one
    /// would mark nothing.
    /// </summary>
    [Fact]
    public void The_player_fields_keep_their_bits_on_the_wire()
    {
        Action<Player>[] byBit =
        [
            p => p.UserID = "id", p => p.Username = "Ann", p => p.UserIcon = "owl", p => p.Gold = 1L << 40,
            p => p.Diamond = -2, p => p.PlayerLevel = 3, p => p.Empirical = 4, p => p.RegistDate = noon,
            p => p.FreeGachaBoxIndex = 5, p => p.FreeGachaBoxDate = noon.AddDays(1), p => p.LuckyPlateDate = noon.AddDays(2),
            p => p.ClaimPlayerLevelFlag = true, p => p.SelectedCharacter = "Fox", p => p.LastSignTime = noon.AddDays(3),
            p => p.SignDays = 6, p => p.FreeReviveFlag = true,
        ];
        var player = new Player();
        var mirror = new PlayerMessage();
        // A new player has all sixteen bits set. Taking this buffer clears them, so each push
        // below carries a single bit.
        Assert.Equal(0xFFFF, player.GetMessageBuffer().ReadUInt16());

        foreach (var (bit, change) in byBit.Index())
        {
            change(player);
            var push = player.GetMessageBuffer();
            Assert.Equal(1 << bit, push.ReadUInt16());
            // Reading the mask moved the position, and the mirror has to read the mask as well.
            push.Position = 0;
            mirror.Deserialize(push);
        }

        AssertMirrors(player, mirror);
        // The last push left nothing marked, so the mask in the first two bytes is zero, and so is
        // the rest.
        Assert.Equal([0, 0, 0, 0], player.GetMessageBuffer().ToArray());
    }

    [Fact]
    public void A_mirror_hears_of_what_changed_and_of_nothing_else()
    {
        var player = new Player { Gold = 5, Username = null! };
        var mirror = new PlayerMessage();
        // Taken before the first push, so the event heard from it later proves that the nested
        // record is updated in place and not replaced.
        var payment = mirror.PaymentState;
        mirror.Deserialize(player.GetMessageBuffer());
        var heard = Listen(mirror, payment);

        // An equal value is not pushed, and LastLogin does not travel at all, so the mirror hears
        // of neither.
        player.Gold = 5;
        player.LastLogin = noon;
        player.SignDays = 1;
        player.PaymentState.PackageFlag = PackageCategoryFlag.ExemptAD;
        mirror.Deserialize(player.GetMessageBuffer());

        Assert.Equal(["SignDays", "PackageFlag"], heard);
        Assert.Equal((5, "", PackageCategoryFlag.ExemptAD), (mirror.Gold, mirror.Username, payment.PackageFlag));
    }

    [Fact]
    public void A_record_notifies_on_every_set_but_marks_only_a_change()
    {
        // Clearing the flags by hand makes sure that the bit found at the end comes from the two
        // sets below.
        var level = new LevelChapterState { DirtyFlags = 0 };
        var heard = Listen(level);

        // IsNew is false already, so this raises the event without marking its bit; IsUnlock does
        // change and marks bit 2.
        level.IsNew = false;
        level.IsUnlock = true;

        Assert.Equal(["IsNew", "IsUnlock"], heard);
        Assert.Equal(0b100, level.DirtyFlags);
    }

    [Fact]
    public void A_document_that_was_pushed_and_saved_is_pushed_whole_after_loading()
    {
        var player = new Player { Gold = 7, PaymentState = { PackageFlag = PackageCategoryFlag.ExemptAD } };
        // Clears the marks. If the clone took over the cleared marks instead of starting with all
        // set, the mirror would receive nothing.
        player.GetMessageBuffer();
        var mirror = new PlayerMessage();

        mirror.Deserialize(JsonExtension.Clone(player).GetMessageBuffer());

        Assert.Equal((7, PackageCategoryFlag.ExemptAD), (mirror.Gold, mirror.PaymentState.PackageFlag));
    }

    /// <summary>
    /// The keys and values differ from one dictionary to the next, so entries that land in the
    /// wrong counterpart show up in the comparison.
    /// </summary>
    [Fact]
    public void Every_state_dictionary_arrives_in_its_counterpart()
    {
        var state = new State
        {
            UnlockedLevelChapters = 12,
            LevelChapterStates = { [1] = new() { LevelChapterID = 1, IsNew = true } },
            LevelStates = { [2] = new() { BestStarLevel = (LevelStarNumber)7 } },
            AvatarMissions = { [3] = new() { State = MissionState.Claimed } },
            AdItemStates = { ["ad"] = new() { ItemState = AdsItemSate.Finish } },
            DailyMissions = { [5] = new() { CurrentValue = 5 } },
            AchievementMissions = { [6] = new() { Level = 6 } },
            PlayerLevelMissions = { [7] = new() { MissionID = 7 } },
            GachaWeightItems = { ["rare"] = new() { Weight = 8 } },
            RankDataItems = { [11] = new("owl", "Ann", 1, 30, true) },
        };
        state.AddBattleGachaBox(9, "box", noon);
        state.AddFreeGoldReward("gift", noon);
        var mirror = new StateMessage();

        mirror.Deserialize(state.GetMessageBuffer());

        AssertMirrors(state, mirror);
        // Eleven dictionaries without changes take six zero bytes each, after one leading byte: 67
        // in all.
        Assert.Equal(new byte[1 + (11 * 6)], state.GetMessageBuffer().ToArray());
    }

    [Fact]
    public void A_changed_level_is_removed_and_added_while_free_gold_changes_in_place()
    {
        var state = new State { LevelChapterStates = { [7] = new() { LevelChapterID = 7, IsNew = true } } };
        state.AddFreeGoldReward("gift", noon);
        var mirror = new StateMessage();
        mirror.Deserialize(state.GetMessageBuffer());
        // This holds the record from the first push, so it hears the new date only if that same
        // record is updated. Both handlers write to one list, which also shows that levels are
        // read before free gold.
        var heard = Listen(mirror.FreeGlodRewardItems["gift"]);
        mirror.LevelChapterStates.CollectionChanged += (_, change) => heard.Add(change.Action.ToString());

        state.ModifyLevelState(7, isNew: false, isUnlock: true, starNum: 1);
        state.AddFreeGoldReward("gift", noon.AddDays(1));
        mirror.Deserialize(state.GetMessageBuffer());

        Assert.Equal(["Remove", "Add", "LastFetchDate"], heard);
        Assert.Equal((7, false, true, 1), Fields(mirror.LevelChapterStates[7]));
    }

    /// <summary>
    /// For level 7, which has no state yet, the arguments are ignored: it is added locked, not new
    /// and without stars. For level 1 the default arguments unlock it and keep its new mark, but
    /// set its 2 stars to 0.
    /// </summary>
    [Fact]
    public void An_unknown_level_is_added_locked_and_a_plain_unlock_keeps_the_new_mark()
    {
        var state = new State();
        state.LevelChapterStates[1] = new() { LevelChapterID = 1, IsNew = true, LevelChapterStarNumber = 2 };

        state.ModifyLevelState(7, isNew: true, isUnlock: true, starNum: 3);
        state.ModifyLevelState(1);

        Assert.Equal((7, false, false, 0), Fields(state.GetLevelState(7)!));
        Assert.Equal((1, true, true, 0), Fields(state.GetLevelState(1)!));
    }

    /// <summary>
    /// The second Fox is refused with a logged error, and the first stays.
    /// </summary>
    [Fact]
    public void A_character_is_owned_once_and_the_inventory_travels_without_a_mask()
    {
        var inventory = new Inventory();
        var mirror = new InventoryMessage();

        inventory.AddCharacter(new CharacterItemData { ItemID = "Fox" });
        inventory.AddCharacter(new CharacterItemData { ItemID = "Fox" });
        mirror.Deserialize(inventory.GetMessageBuffer());

        Assert.True(Assert.Single(mirror.CharacterItems.Values) is { ItemID: "Fox", IsNewFlag: true });
        Assert.EndsWith("Add duplicated character Fox", Assert.Single(app.Errors));
        // Six zero bytes are what one unchanged dictionary takes, so no mask precedes it.
        Assert.Equal(new byte[6], inventory.GetMessageBuffer().ToArray());
    }

    [Fact]
    public void A_new_player_is_registered_now_and_gets_the_free_gold_records_that_are_missing()
    {
        // Hides the shipped table, so that "a" and "b" are the only free gold records to expect.
        app.AddContent("Data/Common/GachaBoxTypeData.json",
            "{ freeItems: [], dayLoginRewards: [], freeGoldRewards: [{ id: 'a' }, { id: 'b' }] }");
        var template = new NewUserData();
        template.state.AddFreeGoldReward("a", noon);

        template.InitData();

        Assert.Equal(Time.Now, template.player.RegistDate);
        // "a" keeps the date it had, while "b" is added with six o'clock today. The exact times
        // can be compared because no frame is stepped here.
        Assert.Equal(
            [("a", noon), ("b", Time.Now.Date.AddHours(6))],
            template.state.FreeGlodRewardItems.Values.Select(item => (item.Id, item.LastFetchDate)));
    }

    /// <summary>
    /// The mirror is of another type, so its JSON is read as T and written again; both texts then
    /// come from the same type and can be compared directly.
    /// </summary>
    private static void AssertMirrors<T>(T document, ObservableRecord mirror) =>
        Assert.Equal(JsonExtension.ToJson(document), JsonExtension.ToJson(JsonExtension.FromJson<T>(JsonExtension.ToJson(mirror))));

    private static (int, bool, bool, int) Fields(LevelChapterState level) =>
        (level.LevelChapterID, level.IsNew, level.IsUnlock, level.LevelChapterStarNumber);

    /// <summary>
    /// All records share one list, which keeps the order of events across them. The handler gets
    /// the property's name itself as its second argument, not wrapped in an event object.
    /// </summary>
    private static List<string?> Listen(params INotifyPropertyChanged[] records)
    {
        List<string?> heard = [];
        Array.ForEach(records, record => record.PropertyChanged += (_, name) => heard.Add(name));
        return heard;
    }
}
