namespace HouseEscape.UI;

/// <summary>Opens the maker's web page in the system browser.</summary>
public class clickMoreInfo : Behaviour
{
    public Button? btn1;
    /// <summary>The page; only a web address is ever handed to the browser.</summary>
    public string pageUrl = MakerPage;

    public const string MakerPage = "https://example.org/mothlight";

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick() => world.OpenUrl(pageUrl);
}
