/*
 * Each star handler passes its number to one shared method, which recolours the whole row and
 * reveals the submit object; submitting then hides the rating and submit objects and shows the
 * thanks.
 */
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>The five-star rating panel: a star press tints the stars up to it and shows submit; submit thanks the player.</summary>
public sealed class Ratingss : Component
{
    private static readonly Color Chosen = new(0f, 1f, 0f, 1f);

    public SceneObject Rating = null!;
    public SceneObject Thankyou = null!;
    public SceneObject submit = null!;
    public UiButton btn1 = null!;
    public UiButton btn2 = null!;
    public UiButton btn3 = null!;
    public UiButton btn4 = null!;
    public UiButton btn5 = null!;

    public void onRate1() => Rate(1);

    public void onRate2() => Rate(2);

    public void onRate3() => Rate(3);

    public void onRate4() => Rate(4);

    public void onRate5() => Rate(5);

    public void onSubmit()
    {
        Rating.SetActive(false);
        submit.SetActive(false);
        Thankyou.SetActive(true);
    }

    private void Rate(int stars)
    {
        UiButton[] row = [btn1, btn2, btn3, btn4, btn5];
        for (int i = 0; i < row.Length; i++)
        {
            if (row[i].GetComponent<UiImage>() is { } image)
            {
                // Stars beyond the count are set back to white, so a lower second choice undoes a
                // higher first one: after 4, a press on 2 leaves only btn1 and btn2 green.
                image.Color = i < stars ? Chosen : Color.White;
            }
        }
        submit.SetActive(true);
    }
}
