/*
 * Carries the receiver's channel values to a requester as one object. callChannel builds it after
 * applying a record, or from the values already held when the message is empty, and passes it to
 * the oldest waiting request. Later messages replace the receiver's fields, so an object handed
 * out earlier keeps its old values.
 */
namespace HouseEscape.Bridge;

/// <summary>A copy of the receiver's channel values, handed to whoever asked with "onChannelInfo". Its
/// <see cref="entranceArr"/> is the receiver's own list, not a copy.</summary>
public sealed class ChannelObj
{
    public Channel initChannel { get; set; }
    public string mail { get; set; }
    public bool moreGames { get; set; }
    public bool ysclBtn { get; set; }
    public bool showMail { get; set; }
    public bool showAdIcon { get; set; }
    public bool showLogout { get; set; }
    public bool showExit { get; set; }
    public bool showSideCard { get; set; }
    public Platform platform { get; set; }
    public List<bool> entranceArr { get; set; }
    public string SCIauthor { get; set; }
    public string SCInumber { get; set; }
    public int AGE { get; set; }
    public int safeSize { get; set; }

    /// <summary>
    /// The order differs from the order of the properties, and six booleans stand side by side: two
    /// swapped arguments would still compile, so check callers against this list.
    /// </summary>
    public ChannelObj(Channel initChannel, Platform platform, string mail, bool moreGames, bool ysclBtn, bool showMail,
        bool showAdIcon, bool showLogout, bool showExit, bool showSideCard, int safeSize, List<bool> entranceArr,
        string SCIauthor, string SCInumber, int AGE)
    {
        this.initChannel = initChannel;
        this.platform = platform;
        this.mail = mail;
        this.moreGames = moreGames;
        this.ysclBtn = ysclBtn;
        this.showMail = showMail;
        this.showAdIcon = showAdIcon;
        this.showLogout = showLogout;
        this.showExit = showExit;
        this.showSideCard = showSideCard;
        this.safeSize = safeSize;
        this.entranceArr = entranceArr;
        this.SCIauthor = SCIauthor;
        this.SCInumber = SCInumber;
        this.AGE = AGE;
    }
}
