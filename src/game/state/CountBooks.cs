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

    protected override void Update()
    {
        if (bookText is not null) bookText.text = books.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / 8";
        if (books != AllBooks || findAllBooks) return;
        findAllBooks = true;
        allaBooksSkylt?.SetActive(true);
        var slide = allaBooksSkylt?.GetComponent<TextInactivate>();
        if (slide is not null) slide.travelDown = true;
    }
}
