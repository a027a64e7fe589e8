namespace Vernholt.Game;

/// <summary>Goes round a list of pictures with captions, from a random one. It needs at least two.</summary>
public sealed class UISlideShow : Component
{
    public RawImage mImage = null!;
    public Label mText = null!;

    /// <summary>Game seconds for each slide.</summary>
    public float mSlideTime = 5;

    public List<Slides> mSlides = [];

    private float mEnableTime;
    private int mCurrentIndex;

    protected override void OnEnable()
    {
        if (mSlides.Count >= 2)
        {
            Show(SeededRandom.Shared.Range(0, mSlides.Count));
        }
    }

    protected override void OnFrame()
    {
        if (mSlides.Count >= 2 && Clock.Now - mEnableTime > mSlideTime)
        {
            Show((mCurrentIndex + 1) % mSlides.Count);
        }
    }

    private void Show(int index)
    {
        mCurrentIndex = index;
        mEnableTime = Clock.Now;
        mImage.Texture = mSlides[index].image;
        mText.Term = mSlides[index].text;
    }

    /// <summary>One slide; its text is a term.</summary>
    public sealed class Slides
    {
        public string text = "";
        public Texture? image;
    }
}
