/*
 * Pins down how ad documents change the ad settings, one rule per test. A document is applied
 * under one of three stages, local, account or global, and the stage decides which attributes
 * count and what a missing one means. Results land in three places: static settings, the record's
 * own fields and the placement table. Tests therefore set a starting state, apply one or more
 * documents in order and check those places, including the ones that must stay untouched.
 */
using System.Xml;
using Lifeline.Game.Ads;
using static Lifeline.Game.Tests.Ads.AdDocs;

namespace Lifeline.Game.Tests.Ads;

public class AdDocumentTests
{
    private readonly AdOrderHandler _table = new();
    private readonly AdReaderRecord _record;

    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before each one. The reset is
    /// needed because the settings are static and would carry over from the previous case.
    /// </summary>
    public AdDocumentTests()
    {
        FreshRun();
        _record = Record(_table);
    }

    [Fact]
    public void The_local_copy_sets_switches_ids_addresses_and_its_placement_lists()
    {
        // The values probe two different tests. The CheckFull switches turn on for "true", "True"
        // and "t" but not for "yes", while the banner switches go off for "False" and stay on for
        // "0".
        Apply(_record, XMLType.local, Doc(A(
            ("CheckFull_Exit", "true"), ("CheckFull_Pause", "True"), ("CheckFull_LevelMain", "t"), ("CheckFull_SFail", "yes"),
            ("CheckBanner", "False"), ("CheckB_Banner", "0"), ("CheckTwo_Banner", "true"),
            ("AdmbBan_ID", "ban-1"), ("AdmbInter_4ID", "int-4"), ("Zelva_ID", "z-1"),
            ("GO_UR", "http://g/global"), ("AO_UR", "http://a/account"), ("AO_N", "Pub & Co"),
            ("Inster_StartAdOrder", "admob,fb"))));

        Assert.True(AdIDs.checkFull_Exit);
        Assert.True(AdIDs.checkFull_Pause);
        Assert.True(AdIDs.checkFull_LevelMain);
        Assert.False(AdIDs.checkFull_SuccessFail);
        Assert.False(AdIDs.checkbanner);
        Assert.True(AdIDs.checkbig_banner);
        Assert.True(AdIDs.checkinter_connect);
        Assert.Equal("ban-1", AdIDs.Admobbanner);
        Assert.Equal("int-4", AdIDs.AdmobInter4);
        Assert.Equal("z-1", AdIDs.ZelvaId);
        Assert.Equal("http://g/global", _record.Game_UR);
        Assert.Equal("http://a/account", _record.Account_UR);
        Assert.Equal("Pub & Co", AdIDs.Account_Name);
        Assert.Equal(["admob", "fb"], Names(_table, 0));
        // The document names a list only for placement 0, so placements 1 to 5 get the local
        // built-in lists.
        for (var p = 1; p < 6; p++) Assert.Equal(PlacementLists.LocalBuiltIn[p].Split(','), Names(_table, p));
        Assert.False(_record.checkAdmob);
    }

    [Theory]
    [InlineData(XMLType.local)]
    [InlineData(XMLType.Global)]
    public void Absent_ids_take_the_built_in_values_and_the_fourth_interstitial_shares_the_third(XMLType stage)
    {
        // Only the second rectangle id is given. The others must come from the built-in set, and
        // the account name and both addresses become empty strings.
        Apply(_record, stage, Doc(A(("AdmbRec_2ID", "rec-2"))));

        Assert.Equal("rec-2", AdIDs.AdmobRec2);
        Assert.Equal("bi-ban-1", AdIDs.Admobbanner);
        Assert.Equal("bi-ban-3", AdIDs.Admobbanner3);
        Assert.Equal("bi-rec-1", AdIDs.AdmobRec);
        Assert.Equal("bi-int-3", AdIDs.AdmobInter3);
        // There is no built-in fourth interstitial id, so the third one is used for it.
        Assert.Equal("bi-int-3", AdIDs.AdmobInter4);
        Assert.Equal("bi-rwi-2", AdIDs.AdmobInterReward2);
        Assert.Equal("bi-video", AdIDs.AdmobVideo);
        Assert.Equal("bi-zelva", AdIDs.ZelvaId);
        Assert.Equal("", AdIDs.Account_Name);
        Assert.Equal("", _record.Game_UR);
        Assert.Equal("", _record.Account_UR);
    }

    [Fact]
    public void The_account_document_sets_only_placement_lists_promotion_entries_and_CheckAdIcon()
    {
        // The snapshot is compared as a whole after the account document, so a change to any
        // setting it holds shows up. The record's fields and the table are checked one by one.
        var before = AdStoreSnapshot.Take();
        _record.Game_UR = "http://g";
        _record.Account_UR = "http://a";

        Apply(_record, XMLType.Acount, Doc(A(
            ("CheckAdmb", "true"), ("CheckFull_Exit", "true"), ("CheckBanner", "false"), ("AdmbBan_ID", "acct-ban"),
            ("GO_UR", "http://elsewhere"), ("AO_UR", "http://elsewhere"), ("AO_N", "Other"),
            ("Video_AdOrder", "admob"), ("PakgeA", "h/i/com.acct.png"))));

        Assert.Equal(before, AdStoreSnapshot.Take());
        Assert.False(_record.checkAdmob);
        Assert.Equal("http://g", _record.Game_UR);
        Assert.Equal("http://a", _record.Account_UR);
        Assert.Equal(["admob"], Names(_table, 3));
        // An account document also resets the placements it doesn't name, and it uses the local
        // built-in lists for that.
        Assert.Equal(PlacementLists.LocalBuiltIn[0].Split(','), Names(_table, 0));
        Assert.Equal("h/i/com.acct.png", _record.ICON_AdA);
    }

    [Fact]
    public void A_local_CheckAdmb_turns_the_global_lists_off_whatever_its_value()
    {
        // Starts from true, so the assertion proves that the document switched the flag off.
        _record.checkAdmob = true;
        Apply(_record, XMLType.local, Doc(A(("CheckAdmb", "true"))));
        Assert.False(_record.checkAdmob);
    }

    [Fact]
    public void The_global_document_sets_lists_only_after_a_global_CheckAdmb_passes_the_on_test()
    {
        Apply(_record, XMLType.local, Doc(A(("Inster_StartAdOrder", "local-list"))));

        // Without CheckAdmb the flag is still off from the local document, so the list is ignored
        // and no built-in list is applied either.
        Apply(_record, XMLType.Global, Doc(A(("Inster_StartAdOrder", "ignored"))));
        Assert.Equal(["local-list"], Names(_table, 0));

        Apply(_record, XMLType.Global, Doc(A(("CheckAdmb", "false"), ("Inster_StartAdOrder", "ignored"))));
        Assert.Equal(["local-list"], Names(_table, 0));

        // On for the first element, and it keeps its value for the next one, which names no lists.
        Apply(_record, XMLType.Global, Doc(A(("CheckAdmb", "True"), ("Inster_GPAdOrder", "admob,fb")), A()));
        // The second element has no CheckAdmb and no lists. The flag stays on, so the built-in
        // global lists replace all six placements, including the "admob,fb" that the first element
        // gave to placement 1.
        Assert.True(_record.checkAdmob);
        for (var p = 0; p < 6; p++) Assert.Equal(PlacementLists.GlobalBuiltIn[p].Split(','), Names(_table, p));
    }

    [Fact]
    public void A_second_element_overwrites_the_first_and_falls_back_where_it_is_silent()
    {
        // Elements are applied in order, and silence means different things. Ids, addresses, lists
        // and promotion entries fall back to built-in or empty values, while switches keep what
        // the first element set.
        Apply(_record, XMLType.local, Doc(
            A(("CheckFull_Exit", "true"), ("CheckBanner", "false"), ("AdmbBan_ID", "first-ban"), ("AdmbVideo_ID", "first-video"),
              ("GO_UR", "http://g"), ("AO_UR", "http://a"), ("AO_N", "Pub"), ("Inster_ExitAdOrder", "admob"),
              ("FULAdC", "h/f/com.c.png"), ("PakgeB", "h/i/com.b.png")),
            A(("AdmbBan_ID", "second-ban"))));

        Assert.Equal("second-ban", AdIDs.Admobbanner);
        Assert.Equal("bi-video", AdIDs.AdmobVideo);
        Assert.Equal(PlacementLists.LocalBuiltIn[2].Split(','), Names(_table, 2));
        Assert.Equal("", _record.Game_UR);
        Assert.Equal("", _record.Account_UR);
        Assert.Equal("", AdIDs.Account_Name);
        Assert.Equal("", _record.Fullscreen_AdC);
        Assert.Equal("", _record.ICON_AdB);
        Assert.True(AdIDs.checkFull_Exit);
        Assert.False(AdIDs.checkbanner);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("False", false)]
    [InlineData("f", false)]
    [InlineData("true", true)]
    [InlineData("", true)]
    public void CheckBanner_forbids_the_banner_only_for_a_value_with_an_f(string value, bool allowed)
    {
        // Starts from the opposite of the expected value, so a case passes only if the document
        // really writes the switch.
        AdIDs.checkbanner = !allowed;
        Apply(_record, XMLType.Global, Doc(A(("CheckBanner", value))));
        Assert.Equal(allowed, AdIDs.checkbanner);
    }

    /// <summary>
    /// Expected effect on the two promotion lists: left alone, both refilled from the document, or
    /// the icon list emptied while the full-screen list stays.
    /// </summary>
    public enum Icons { Unchanged, Rebuilt, IconsEmptied }

    /// <summary>
    /// The same attribute acts differently by stage. Locally any value turns the switch off. In an
    /// account document a value with a "t" turns it on and rebuilds the lists, and other values do
    /// nothing. A global document adds a second case: a value with an "n" but no "t" turns it off
    /// and empties the icons. "not" has both letters and counts as on; "false" has neither and
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(XMLType.local, "true", true, false, Icons.Unchanged)]
    [InlineData(XMLType.local, "no", true, false, Icons.Unchanged)]
    [InlineData(XMLType.local, null, true, true, Icons.Unchanged)]
    [InlineData(XMLType.Acount, "true", false, true, Icons.Rebuilt)]
    [InlineData(XMLType.Acount, "T", false, true, Icons.Rebuilt)]
    [InlineData(XMLType.Acount, "no", true, true, Icons.Unchanged)]
    [InlineData(XMLType.Acount, "false", false, false, Icons.Unchanged)]
    [InlineData(XMLType.Acount, null, true, true, Icons.Unchanged)]
    [InlineData(XMLType.Global, "true", false, true, Icons.Rebuilt)]
    [InlineData(XMLType.Global, "not", false, true, Icons.Rebuilt)]
    [InlineData(XMLType.Global, "no", true, false, Icons.IconsEmptied)]
    [InlineData(XMLType.Global, "N", true, false, Icons.IconsEmptied)]
    [InlineData(XMLType.Global, "false", true, true, Icons.Unchanged)]
    [InlineData(XMLType.Global, "1", false, false, Icons.Unchanged)]
    [InlineData(XMLType.Global, null, true, true, Icons.Unchanged)]
    public void CheckAdIcon_by_stage(XMLType stage, string? value, bool before, bool after, Icons lists)
    {
        AdIDs.checkAdIcon = before;
        // Old entries make the outcomes distinguishable: they survive when nothing happens and
        // disappear on a rebuild.
        AdIDs.Iconlist.Add("old/com.old.icon.png");
        AdIDs.FullInst_list.Add("old/com.old.full.png");
        var attributes = new List<(string, string)> { ("PakgeA", "h/i/com.one.png"), ("FULAdB", "h/f/com.two.png") };
        if (value != null) attributes.Add(("CheckAdIcon", value));

        Apply(_record, stage, Doc(attributes.ToArray()));

        Assert.Equal(after, AdIDs.checkAdIcon);
        var (icons, full) = lists switch
        {
            Icons.Rebuilt => (new[] { "h/i/com.one.png" }, new[] { "h/f/com.two.png" }),
            Icons.IconsEmptied => ([], ["old/com.old.full.png"]),
            _ => (new[] { "old/com.old.icon.png" }, new[] { "old/com.old.full.png" }),
        };
        Assert.Equal(icons, AdIDs.Iconlist);
        Assert.Equal(full, AdIDs.FullInst_list);
    }

    [Fact]
    public void A_list_with_an_empty_entry_keeps_it_and_a_later_list_replaces_the_whole_placement()
    {
        Apply(_record, XMLType.Acount, Doc(A(("Inster_GPAdOrder", "admob,,fb"))));
        // The empty entry keeps its position, so "fb" stays at position 2 instead of moving up to
        // 1.
        Assert.Equal(["admob", "", "fb"], Names(_table, 1));
        Assert.Equal([0, 1, 2], _table.instance.ad_list.Where(r => r.AdOrder == 1).Select(r => r.AdNumber));
        Assert.Equal("", NameAt(_table, 1, 1));
        // "null" is the lookup's answer for a missing row, which differs from the empty name of a
        // row that exists.
        Assert.Equal("null", NameAt(_table, 1, 3));

        // The new list is shorter, so position 1 must be gone afterwards. Spaces around a name are
        // kept.
        _record.add_adorderHandler(1, " admob ");
        Assert.Equal([" admob "], Names(_table, 1));
        Assert.Equal("null", NameAt(_table, 1, 1));
    }

    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("admob", new[] { "admob" })]
    [InlineData(",", new[] { "", "" })]
    [InlineData("a,b,c,null,d", new[] { "a", "b", "c", "null", "d" })]
    public void A_placement_list_is_split_at_every_comma(string list, string[] rows)
    {
        // Empty text still gives one row with an empty name, and the word "null" is an ordinary
        // entry that does not end the list.
        _record.add_adorderHandler(4, list);
        Assert.Equal(rows, Names(_table, 4));
        Assert.Equal(Enumerable.Range(0, rows.Length), _table.instance.ad_list.Select(r => r.AdNumber));
    }

    [Fact]
    public void Replacing_one_placement_keeps_the_other_rows_in_their_order()
    {
        _record.add_adorderHandler(0, "a,b");
        _record.add_adorderHandler(1, "c");
        _record.add_adorderHandler(2, "d,e");
        _record.add_adorderHandler(1, "x,y");

        // Rows read placement:position:name. Replacing placement 1 removes its old row and appends
        // the new ones, so they now come after placement 2.
        Assert.Equal(["0:0:a", "0:1:b", "2:0:d", "2:1:e", "1:0:x", "1:1:y"], _table.instance.ad_list.Select(r => r.ToString()));
    }

    [Fact]
    public void The_promotion_rebuild_takes_icons_then_the_first_full_screen_entry_and_the_rest_as_full_screen()
    {
        var installed = new HashSet<string> { "com.icon.d", "com.full.c" };
        // One icon app and one full-screen app count as installed and must be left out of the
        // lists.
        var record = Record(_table, installed.Contains);
        var attributes = new List<(string, string)> { ("CheckAdIcon", "true") };
        for (var i = 0; i < 10; i++) attributes.Add(($"Pakge{(char)('A' + i)}", $"https://h/i/com.icon.{(char)('a' + i)}.png"));
        for (var i = 0; i < 6; i++) attributes.Add(($"FULAd{(char)('A' + i)}", $"https://h/f/com.full.{(char)('a' + i)}.png?dl=1"));
        // Index 0 holds CheckAdIcon, so the icons start at 1: index 3 is PakgeC and index 8 is
        // PakgeH. One gets no slash and the other no extension, so no app id can be read from
        // either.
        attributes[3] = ("PakgeC", "no-slash.png");
        attributes[8] = ("PakgeH", "https://h/i/noext");

        Apply(record, XMLType.Acount, Doc(attributes.ToArray()));

        // Of ten icons, c, d and h drop out, which leaves seven. The first usable full-screen
        // entry, a, joins them as the eighth.
        Assert.Equal(
            ["https://h/i/com.icon.a.png", "https://h/i/com.icon.b.png", "https://h/i/com.icon.e.png", "https://h/i/com.icon.f.png",
             "https://h/i/com.icon.g.png", "https://h/i/com.icon.i.png", "https://h/i/com.icon.j.png", "https://h/f/com.full.a.png?dl=1"],
            AdIDs.Iconlist);
        // Entry a went to the icons and c is installed, so b, d, e and f remain. The query after
        // the extension stays in the address.
        Assert.Equal(["https://h/f/com.full.b.png?dl=1", "https://h/f/com.full.d.png?dl=1", "https://h/f/com.full.e.png?dl=1", "https://h/f/com.full.f.png?dl=1"],
            AdIDs.FullInst_list);
    }

    [Fact]
    public void The_lists_hold_at_most_eleven_icons_and_five_full_screen_entries()
    {
        var attributes = new List<(string, string)> { ("CheckAdIcon", "t") };
        for (var i = 0; i < 10; i++) attributes.Add(($"Pakge{(char)('A' + i)}", $"h/i/com.i{i}.png"));
        for (var i = 0; i < 6; i++) attributes.Add(($"FULAd{(char)('A' + i)}", $"h/f/com.f{i}.png"));

        // The same element is applied twice. The counts stay at 10 + 1 = 11 and 6 - 1 = 5 because
        // each rebuild starts from empty lists.
        Apply(_record, XMLType.Global, Doc(attributes.ToArray(), attributes.ToArray()));

        Assert.Equal(11, AdIDs.Iconlist.Count);
        Assert.Equal(5, AdIDs.FullInst_list.Count);
    }

    [Fact]
    public void The_rebuild_reads_the_entries_of_the_element_being_applied()
    {
        // The second element asks for the rebuild but names no entries. PakgeA from the first has
        // already fallen back to empty by then, so nothing is listed.
        Apply(_record, XMLType.Acount, Doc(A(("PakgeA", "h/i/com.first.png")), A(("CheckAdIcon", "true"))));
        Assert.Empty(AdIDs.Iconlist);
        Assert.Empty(AdIDs.FullInst_list);
    }

    [Fact]
    public void The_local_copy_sets_promotion_entries_without_rebuilding_the_lists()
    {
        // A CheckAdIcon value in a local document only turns the switch off, so the entries are
        // stored in the record while both lists stay empty.
        Apply(_record, XMLType.local, Doc(A(("PakgeA", "h/i/com.a.png"), ("FULAdF", "h/f/com.f.png"), ("CheckAdIcon", "true"))));
        Assert.Equal("h/i/com.a.png", _record.ICON_AdA);
        Assert.Equal("h/f/com.f.png", _record.Fullscreen_AdF);
        Assert.Equal("", _record.ICON_AdJ);
        Assert.Empty(AdIDs.Iconlist);
        Assert.False(AdIDs.checkAdIcon);
    }

    [Fact]
    public void A_failing_installed_app_query_counts_as_not_installed()
    {
        // The query throws for any id. The record turns that into "not installed", so a failing
        // lookup keeps the entry in the list instead of stopping the document.
        var record = Record(_table, _ => throw new InvalidOperationException("package manager gone"));
        Assert.False(record.isapppresent("com.any"));
        Apply(record, XMLType.Global, Doc(A(("PakgeA", "h/i/com.any.png"), ("CheckAdIcon", "true"))));
        Assert.Equal(["h/i/com.any.png"], AdIDs.Iconlist);
    }

    /// <summary>
    /// Elements are skipped when the name differs in case, when they are nested deeper, or when
    /// they are in a namespace, whether by default or by prefix. With no match, not even the
    /// built-in ids or lists are applied.
    /// </summary>
    [Theory]
    [InlineData("<Root />")]
    [InlineData("<Root><Other AdmbBan_ID=\"x\" /><addids AdmbBan_ID=\"x\" /></Root>")]
    [InlineData("<Root><Group><ADDIDs AdmbBan_ID=\"x\" /></Group></Root>")]
    [InlineData("<Root xmlns=\"urn:ads\"><ADDIDs AdmbBan_ID=\"x\" /></Root>")]
    [InlineData("<Root xmlns:n=\"urn:ads\"><n:ADDIDs AdmbBan_ID=\"x\" /></Root>")]
    public void Only_direct_ADDIDs_children_without_a_namespace_are_applied(string xml)
    {
        var before = AdStoreSnapshot.Take();
        Apply(_record, XMLType.local, xml);
        Assert.Equal(before, AdStoreSnapshot.Take());
        Assert.Empty(_table.instance.ad_list);
    }

    [Fact]
    public void Attribute_names_are_case_sensitive_and_values_are_taken_as_they_stand()
    {
        // Both lower-case names go unrecognised: the banner switch keeps its value and the banner
        // id falls back to the built-in one. Text and child elements inside ADDIDs have no effect.
        Apply(_record, XMLType.local, "<Any><ADDIDs checkbanner=\"false\" AO_N=\"  spaced  \" admbban_id=\"x\">text<b/></ADDIDs></Any>");
        Assert.True(AdIDs.checkbanner);
        Assert.Equal("  spaced  ", AdIDs.Account_Name);
        Assert.Equal("bi-ban-1", AdIDs.Admobbanner);
    }

    /// <summary>
    /// Covers empty text, plain text, a missing end tag, document type declarations with an
    /// internal entity or an external file, and a second root element.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not xml")]
    [InlineData("<Root><ADDIDs AdmbBan_ID=\"x\"></Root>")]
    [InlineData("<!DOCTYPE Root [<!ENTITY e \"x\">]><Root><ADDIDs AO_N=\"&e;\" /></Root>")]
    [InlineData("<!DOCTYPE Root SYSTEM \"file:///etc/passwd\"><Root />")]
    [InlineData("<Root/><Second/>")]
    public void Text_that_is_not_a_plain_well_formed_document_raises_and_changes_nothing(string xml)
    {
        var before = AdStoreSnapshot.Take();
        // Parsing has to fail before the first setting is written, so a rejected document can't
        // leave half of its values behind.
        Assert.Throws<XmlException>(() => Apply(_record, XMLType.local, xml));
        Assert.Equal(before, AdStoreSnapshot.Take());
        Assert.Empty(_table.instance.ad_list);
    }
}
