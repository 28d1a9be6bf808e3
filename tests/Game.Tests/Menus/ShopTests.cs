/*
 * Plays through the costume shop by tapping its buttons in a scene opened with a chosen balance
 * and purchase state. The MyPlayers preference holds the index of the costume in view, which the
 * arrows move around a ring of five. A purchase takes two taps, Buy and then Yes, and the helpers
 * read the result from which objects are active.
 */
using Engine.UI;
using Game.Core;
using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Menus;

public class ShopTests
{
    private static GameTestHost Shop(int balance = 0, int purchased = 0) => MenuFixture.Open(SceneNames.Shop, g =>
    {
        g.Host.Prefs.SetInt(PrefKeys.Total_Currency, balance);
        g.Host.Prefs.SetInt(PrefKeys.PlayerPurchased, purchased);
        // The leftover index 3 lets the first test see that opening the shop puts it back to 0.
        g.Host.Prefs.SetInt(PrefKeys.MyPlayers, 3);
    });

    /// <summary>
    /// Together with ShowsOpen this covers the same four signs in opposite states. A display that
    /// is only partly updated satisfies neither, so it fails whichever of the two is asserted.
    /// </summary>
    private static bool ShowsLocked(GameTestHost g) => g.IsActive("Buy") && g.IsActive("LockButton") && !g.IsActive("NextButton")
        && g.Object("Player_Price_Text").GetComponent<UiText>()!.Enabled;

    private static bool ShowsOpen(GameTestHost g) => !g.IsActive("Buy") && !g.IsActive("LockButton") && g.IsActive("NextButton")
        && !g.Object("Player_Price_Text").GetComponent<UiText>()!.Enabled;

    /// <summary>
    /// Single throws unless exactly one costume is active, so reading the name also checks that no
    /// two are shown together.
    /// </summary>
    private static string ShownCostume(GameTestHost g) =>
        HeroCostumes.All.Single(c => g.IsActive("Costume " + c.Name)).Name;

    [Fact]
    public void A_visit_starts_at_the_free_costume_and_the_arrows_browse_a_ring_of_five()
    {
        using GameTestHost g = Shop(balance: 1234);
        Assert.Equal(0, g.Pref(PrefKeys.MyPlayers));
        Assert.Equal(HeroCostumes.All[0].Name, ShownCostume(g));
        Assert.Equal("$1234", g.Object("Total_Currency").GetComponent<UiText>()!.Text);

        g.Tap(nameof(Player_Selection.Right_Pressed));
        Assert.Equal(HeroCostumes.All[1].Name, ShownCostume(g));
        Assert.True(ShowsLocked(g));
        Assert.Equal("$" + HeroCostumes.All[1].Price, g.Object("Player_Price_Text").GetComponent<UiText>()!.Text);

        g.Tap(nameof(Player_Selection.Left_Pressed));
        // From index 1 the first tap left gives 0 and the second wraps to 4; the later tap right
        // wraps from 4 back to 0.
        g.Tap(nameof(Player_Selection.Left_Pressed));
        Assert.Equal(4, g.Pref(PrefKeys.MyPlayers));
        Assert.Equal(4, g.Pref(PrefKeys.PlayerPrice));
        Assert.True(ShowsLocked(g));
        g.Tap(nameof(Player_Selection.Right_Pressed));
        Assert.Equal(0, g.Pref(PrefKeys.MyPlayers));
        Assert.True(ShowsOpen(g));
    }

    [Fact]
    public void A_balance_equal_to_the_price_buys_the_costume_and_leaves_nothing()
    {
        // The boundary case: a balance equal to the price must be accepted and leave 0. The next
        // test takes one less and is refused.
        int price = HeroCostumes.All[1].Price;
        using GameTestHost g = Shop(balance: price);
        g.Tap(nameof(Player_Selection.Right_Pressed));
        g.Tap(nameof(Player_Selection.onBuyButtonPressed));
        Assert.True(g.IsActive("Are_You_Sure"));
        Assert.False(g.IsActive("Player_Selection_Panel"));
        Assert.Contains($"PlayerPriceonBuy{price}", g.Log);
        g.Tap(nameof(Player_Selection.onYesButtonPressed));
        Assert.Equal(0, g.Pref(PrefKeys.Total_Currency));
        Assert.Equal(1, g.Pref(PrefKeys.PlayerPurchased));
        Assert.Equal("$0", g.Object("Total_Currency").GetComponent<UiText>()!.Text);
        Assert.True(g.IsActive("Player_Selection_Panel"));
        Assert.True(ShowsOpen(g));
        Assert.Contains("purchased1", g.Log);
    }

    [Fact]
    public void Too_little_cash_shows_the_notice_for_half_a_second_shakes_the_price_buzzes_and_changes_nothing()
    {
        int price = HeroCostumes.All[1].Price;
        using GameTestHost g = Shop(balance: price - 1);
        g.Tap(nameof(Player_Selection.Right_Pressed));
        UiRect priceRect = g.Object("Player_Price_Text").GetComponent<UiRect>()!;
        // Taken before the refusal starts the shake, so the test can show both that the price
        // moves and that it returns to exactly this place.
        System.Numerics.Vector2 rest = priceRect.Position;
        g.Tap(nameof(Player_Selection.onBuyButtonPressed));
        Assert.True(g.IsActive("NoEnoughMoney"));
        Assert.False(g.IsActive("Are_You_Sure"));
        Assert.Same(MenuSounds.Refused, g.Object("Shop").GetComponent<Engine.Presentation.AudioSource>()!.LastOneShot);
        g.Frames(3);
        Assert.NotEqual(rest, priceRect.Position);
        // The three frames above take 0.05 seconds, so this reaches about 0.45 with the notice
        // still up; the further 0.1 goes past the half second.
        g.Seconds(0.4);
        Assert.True(g.IsActive("NoEnoughMoney"));
        g.Seconds(0.1);
        Assert.False(g.IsActive("NoEnoughMoney"));
        Assert.Equal(rest, priceRect.Position);
        Assert.Equal(price - 1, g.Pref(PrefKeys.Total_Currency));
        Assert.Equal(0, g.Pref(PrefKeys.PlayerPurchased));
    }

    [Fact]
    public void Buying_costume_3_opens_costumes_1_2_and_3_and_leaves_4_locked()
    {
        using GameTestHost g = Shop(balance: 10_000);
        for (int i = 0; i < 3; i++)
        {
            g.Tap(nameof(Player_Selection.Right_Pressed));
        }
        g.Tap(nameof(Player_Selection.onBuyButtonPressed));
        g.Tap(nameof(Player_Selection.onYesButtonPressed));
        g.Frames(1);
        // Only costume 3's own price is taken, although costumes 1 and 2 open along with it.
        Assert.Equal(10_000 - HeroCostumes.All[3].Price, g.Pref(PrefKeys.Total_Currency));
        Assert.Equal(3, g.Pref(PrefKeys.Buyed));
        bool[] open = new bool[5];
        for (int i = 0; i < 5; i++)
        {
            g.Tap(nameof(Player_Selection.Right_Pressed));
            // Five steps make one full lap, and each result is stored under the index then in
            // view, so the lap may begin at any costume.
            open[g.Pref(PrefKeys.MyPlayers)] = ShowsOpen(g);
        }
        Assert.Equal([true, true, true, true, false], open);
    }

    [Fact]
    public void No_cancels_the_purchase_and_the_shop_leads_to_the_levels_or_the_menu()
    {
        using GameTestHost g = Shop(balance: 10_000);
        g.Tap(nameof(Player_Selection.Right_Pressed));
        g.Tap(nameof(Player_Selection.onBuyButtonPressed));
        g.Tap(nameof(Player_Selection.onNoButtonPressed));
        // The balance would have covered the price, so it is the No tap that keeps the money
        // untouched.
        Assert.Equal(10_000, g.Pref(PrefKeys.Total_Currency));
        Assert.True(g.IsActive("Player_Selection_Panel"));
        Assert.False(g.IsActive("Are_You_Sure"));
        g.Tap(nameof(Player_Selection.OnBack));
        g.Frames(1);
        Assert.Equal(SceneNames.MainMenu, g.Scene.Name);
    }
}
