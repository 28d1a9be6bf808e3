using System.Globalization;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menus.Widgets;

namespace Game.Menus;

/// <summary>
/// The costume shop: five costumes browsed in a ring, each with a price in cash. Purchases are one number,
/// "PlayerPurchased": buying costume k makes every costume up to k count as bought, and costume 0 is free.
/// A balance equal to the price is enough.
/// </summary>
public sealed class Player_Selection : Component
{
    private const int LastCostume = 4;

    public SceneObject[] Players = [];
    public int[] Players_Price = [];
    public SceneObject Player_Selection_Panel = null!;
    public UiText Player_Price_Text = null!;
    public UiText Total_Currency = null!;
    public SceneObject LockButton = null!;
    public SceneObject buy_Button = null!;
    public SceneObject NextButton = null!;
    public SceneObject Are_You_Sure = null!;
    public SceneObject NoEnoughMoney = null!;
    public bool purchased;

    /// <summary>Shakes the price when the balance falls short.</summary>
    public Shake? priceShake;

    public AudioClip? refusedSound = MenuSounds.Refused;

    private int _shownBalance = int.MinValue;
    private AudioSource? _audio;

    protected override void OnCreated()
    {
        purchased = false;
        _audio = GetComponent<AudioSource>();
    }

    protected override void OnFirstFrame()
    {
        All_Player_Off();
        All_text_Buttons_Off();
        Host.Prefs.SetInt(PrefKeys.MyPlayers, 0);
        Host.Prefs.SetInt(PrefKeys.PlayerPrice, 0);
        Conditions();
        Players[Host.Prefs.GetInt(PrefKeys.MyPlayers)].SetActive(true);
    }

    protected override void OnFrame()
    {
        ShowBalance(Host.Prefs.GetInt(PrefKeys.Total_Currency));
        Host.Prefs.SetInt(PrefKeys.Buyed, Host.Prefs.GetInt(PrefKeys.PlayerPurchased));
    }

    public void Right_Pressed() => Browse(1);

    public void Left_Pressed() => Browse(-1);

    public void onBuyButtonPressed()
    {
        int price = Players_Price[Host.Prefs.GetInt(PrefKeys.PlayerPrice)];
        int balance = Host.Prefs.GetInt(PrefKeys.Total_Currency);
        if (balance < price)
        {
            NoEnoughMoney.SetActive(true);
            Schedule(nameof(No_Enough_Money), 0.5f);
            // The notice is brief: the price shakes and a buzz sounds so the refusal is not missed.
            priceShake?.Play();
            _audio?.PlayOneShot(refusedSound);
            return;
        }
        Host.Log.Write("PlayerPriceonBuy" + price.ToString(CultureInfo.InvariantCulture));
        Host.Log.Write("TotalCurrencyonBuy" + balance.ToString(CultureInfo.InvariantCulture));
        Player_Selection_Panel.SetActive(false);
        Are_You_Sure.SetActive(true);
    }

    /// <summary>Confirms the purchase of the shown costume.</summary>
    public void onYesButtonPressed()
    {
        purchased = true;
        int index = Host.Prefs.GetInt(PrefKeys.PlayerPrice);
        int price = Players_Price[index];
        int balance = Host.Prefs.GetInt(PrefKeys.Total_Currency);
        Host.Prefs.SetInt(PrefKeys.PlayerPurchased, index);
        Host.Prefs.SetInt(PrefKeys.Total_Currency, balance - price);
        ShowBalance(balance - price);
        Host.Log.Write("purchased" + Host.Prefs.GetInt(PrefKeys.PlayerPurchased).ToString(CultureInfo.InvariantCulture));
        Are_You_Sure.SetActive(false);
        Player_Selection_Panel.SetActive(true);
        Player_Price_Text.Enabled = false;
        buy_Button.SetActive(false);
        LockButton.SetActive(false);
        NextButton.SetActive(true);
    }

    public void onNoButtonPressed()
    {
        Are_You_Sure.SetActive(false);
        Player_Selection_Panel.SetActive(true);
    }

    public void OnNext() => Host.Scenes.Load(SceneNames.LevelSelection);

    public void OnBack() => Host.Scenes.Load(SceneNames.MainMenu);

    public void No_Enough_Money() => NoEnoughMoney.SetActive(false);

    public void All_Player_Off()
    {
        foreach (SceneObject costume in Players)
        {
            costume.SetActive(false);
        }
    }

    public void All_text_Buttons_Off()
    {
        if (Players_Price.Length < 2)
        {
            return;
        }
        Player_Price_Text.Enabled = false;
        buy_Button.SetActive(false);
        LockButton.SetActive(false);
    }

    /// <summary>Wraps the shown costume and its price index into the ring of five.</summary>
    public void Conditions()
    {
        Wrap(PrefKeys.MyPlayers);
        Wrap(PrefKeys.PlayerPrice);
    }

    private void Wrap(string key)
    {
        int value = Host.Prefs.GetInt(key);
        if (value < 0)
        {
            Host.Prefs.SetInt(key, LastCostume);
        }
        else if (value > LastCostume)
        {
            Host.Prefs.SetInt(key, 0);
        }
    }

    private void Browse(int step)
    {
        All_Player_Off();
        All_text_Buttons_Off();
        Host.Prefs.SetInt(PrefKeys.MyPlayers, Host.Prefs.GetInt(PrefKeys.MyPlayers) + step);
        Host.Prefs.SetInt(PrefKeys.PlayerPrice, Host.Prefs.GetInt(PrefKeys.PlayerPrice) + step);
        Conditions();
        Players[Host.Prefs.GetInt(PrefKeys.MyPlayers)].SetActive(true);
        int priceIndex = Host.Prefs.GetInt(PrefKeys.PlayerPrice);
        Player_Price_Text.Text = "$" + Players_Price[priceIndex].ToString(CultureInfo.InvariantCulture);
        bool locked = priceIndex > Host.Prefs.GetInt(PrefKeys.Buyed) && priceIndex != 0;
        Player_Price_Text.Enabled = locked;
        buy_Button.SetActive(locked);
        LockButton.SetActive(locked);
        NextButton.SetActive(!locked);
    }

    // The label is rebuilt only when the balance changes, so a frame in the shop builds no string.
    private void ShowBalance(int balance)
    {
        if (balance == _shownBalance)
        {
            return;
        }
        _shownBalance = balance;
        Total_Currency.Text = "$" + balance.ToString(CultureInfo.InvariantCulture);
    }
}
