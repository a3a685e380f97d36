/*
 * Ties a carousel of keepsakes to a caption, a progress bar and two buttons. The index that
 * arrives through OnUpdateSize is kept in _centre, and the buttons glide to the card before or
 * after it.
 */
using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>Shows the carousel, with buttons that glide to the neighbours of the centre card.</summary>
public sealed class CarouselExhibit : Behaviour
{
    private const int Cards = 40;

    public CustomScroll Carousel = null!;
    public Caption Place = null!;
    public Slider Progress = null!;
    public CustomButton Previous = null!;
    public CustomButton Next = null!;

    /// <summary>
    /// No card has index -1, so the first report gets past the check in ShowPlace.
    /// </summary>
    private int _centre = -1;

    protected override void WhenStarted()
    {
        Carousel.OnUpdateOne = (index, card) => card.Entity.GetInChildren<Keepsake>()!.Show(index);
        Carousel.OnUpdateSize = (index, _) => ShowPlace(index);
        Carousel.Init(Cards);
        Previous.m_onClick = () => Carousel.GotoInt(_centre - 1, playanimation: true);
        Next.m_onClick = () => Carousel.GotoInt(_centre + 1, playanimation: true);
    }

    private void ShowPlace(int index)
    {
        if (index == _centre)
            return;

        _centre = index;
        Place.Show("carousel.place", index + 1, Cards);
        // Index 0 gives 1/40, or 0.025, and index 39 a full bar.
        Progress.Value = (index + 1f) / Cards;
    }
}
