using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// The hero's stamina bar: it drains while the fly button is held and refills otherwise, by fixed
/// amounts per rendered frame. When it runs low the stamina message shows for 3 seconds and one more
/// fly-button press is issued, which ends the flight, and the bar refills; the message goes as soon as
/// the bar is half full again.
/// </summary>
public sealed class Stamina_QM52 : Component
{
    /// <summary>Fill above which the low-stamina message has gone, even before its 3 seconds are up.</summary>
    public const float MessageClearsAt = 0.5f;

    public UiImage player_stamina = null!;
    public SceneObject staminatext = null!;
    public float decrease_stamina_rate;
    public bool change_staminarate;
    public AnimationController? anim;
    public CharacterMover? controller;

    protected override void OnFirstFrame()
    {
        player_stamina.FillAmount = 1f;
        decrease_stamina_rate = 0.1f;
        change_staminarate = true;
        anim = GetComponent<AnimationController>();
        controller = GetComponent<CharacterMover>();
    }

    protected override void OnFrame()
    {
        float fill = player_stamina.FillAmount;
        if (fill < 0f || fill > 1f)
        {
            return;
        }
        if (change_staminarate)
        {
            player_stamina.FillAmount = fill + 0.03f;
            // The message is about a low bar; once half of it is back the message would say the opposite of what is shown.
            if (player_stamina.FillAmount > MessageClearsAt && staminatext.ActiveSelf)
            {
                staminatext.SetActive(false);
            }
            return;
        }
        player_stamina.FillAmount = fill - 0.025f;
        if (player_stamina.FillAmount <= 0.1f)
        {
            endstaminadecreasing_effects();
        }
    }

    /// <summary>true: the bar refills; false: it drains.</summary>
    public void set_stamina_order(bool setstamina) => change_staminarate = setstamina;

    public bool get_staminarate() => change_staminarate;

    public void endstaminadecreasing_effects()
    {
        staminatext.SetActive(true);
        GetComponent<FlyBehaviour>()!.flybtndown();
        change_staminarate = true;
        Schedule(nameof(off_staminatext), 3f);
    }

    public void off_staminatext() => staminatext.SetActive(false);

    public void falseflyanim() => anim?.SetBool("flymode", false);
}
