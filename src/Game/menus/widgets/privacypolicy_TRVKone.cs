using Engine.Scenes;

namespace Game.Menus.Widgets;

/// <summary>The in-game privacy page: opened over the screen by its button, closed by its cross.</summary>
public sealed class privacypolicy_TRVKone : Component
{
    public SceneObject scrollview = null!;
    public SceneObject crossbt = null!;
    public SceneObject privacyButton = null!;

    public void OnPrivacyButtonClicked()
    {
        scrollview.SetActive(true);
        crossbt.SetActive(true);
        privacyButton.SetActive(false);
    }

    public void OnExitButtonClicked()
    {
        scrollview.SetActive(false);
        crossbt.SetActive(false);
        privacyButton.SetActive(true);
    }
}
