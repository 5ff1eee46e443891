namespace HouseEscape.Game.State;

/// <summary>The book counter, "n / 8"; the eighth book shows the all-books sign once.</summary>
public class CountBooks : Behaviour
{
    public int books;
    public Text? bookText;
    public bool findAllBooks;
    public GameObject? allaBooksSkylt;

    public const int AllBooks = 8;

    public void countUpBooks() => books++;

    int _labelBooks = -1;
    string? _label;

    protected override void Update()
    {
        // Written every frame as before, but the text is made only when the count changes.
        if (bookText is not null)
        {
            if (books != _labelBooks || _label is null)
            {
                _label = books.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / 8";
                _labelBooks = books;
            }
            if (!ReferenceEquals(bookText.text, _label)) bookText.text = _label;
        }
        if (books != AllBooks || findAllBooks) return;
        findAllBooks = true;
        allaBooksSkylt?.SetActive(true);
        var slide = allaBooksSkylt?.GetComponent<TextInactivate>();
        if (slide is not null) slide.travelDown = true;
    }
}
