using System.Reflection;

namespace HouseEscape.Tests.Game.Shared;

/// <summary>The links to partner classes not written yet: each must still name a missing class, and once
/// a class of that name exists its member must be there with the right type.</summary>
public class LatePartnersTests
{
    /// <summary>The game's behaviour classes by name, as a holder's GetComponent(name) finds them.</summary>
    static readonly Dictionary<string, Type> s_behaviours = typeof(LateLink).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(Behaviour)))
        .GroupBy(t => t.Name).ToDictionary(g => g.Key, g => g.First());

    /// <summary>Every link of <see cref="LatePartners"/>, by its field name and index.</summary>
    static IEnumerable<(string name, LateLink link)> Links()
    {
        foreach (var f in typeof(LatePartners).GetFields(BindingFlags.Public | BindingFlags.Static))
            switch (f.GetValue(null))
            {
                case LateLink one: yield return (f.Name, one); break;
                case LateLink[] many: for (int i = 0; i < many.Length; i++) yield return ($"{f.Name}[{i}]", many[i]); break;
            }
    }

    /// <summary>Every link, checked in one pass (there may be none left: every partner class is written).</summary>
    [Fact]
    public void EveryLink_NamesAClassNotYetWritten_OrElseItsMemberFits()
    {
        var problems = new List<string>();
        foreach (var (name, link) in Links())
        {
            if (!s_behaviours.TryGetValue(link.Behaviour, out var cls)) continue;
            problems.Add(link.Mismatch(cls) is { } wrong
                ? $"LatePartners.{name} ({link}): {wrong}"
                : $"{cls.FullName} exists now: reach it by a typed reference and delete LatePartners.{name} ({link})");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    sealed class Partner : Behaviour
    {
        public bool flag = false;
        public int count = 0;
        public Behaviour? look = null;
        public int calls;
        public void ring() => calls++;
        public void ringWith(int n) => calls += n;
    }

    public static TheoryData<LateLink, string?> Checks => new()
    {
        { new LateMethod(nameof(Partner), "ring"), null },
        { new LateMethod(nameof(Partner), "rnig"), "Partner has no public method rnig()" },
        { new LateMethod(nameof(Partner), "ringWith"), "Partner has no public method ringWith()" },
        { new LateField<bool>(nameof(Partner), "flag"), null },
        { new LateField<bool>(nameof(Partner), "falg"), "Partner has no public field falg" },
        { new LateField<bool>(nameof(Partner), "count"), "Partner.count is a Int32, not a Boolean" },
        { new LateField<Behaviour>(nameof(Partner), "look"), null },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void Mismatch_CatchesAMisspeltMemberOrOneOfAnotherType(LateLink link, string? problem)
        => Assert.Equal(problem, link.Mismatch(typeof(Partner)));

    [Fact]
    public void Links_ReachTheMemberOnTheHolder_AndSkipAHolderWithoutThatBehaviour()
    {
        var t = new Fixtures.TestWorld();
        var holder = t.World.CreateObject("holder");
        var partner = holder.AddComponent<Partner>();
        var bare = t.World.CreateObject("bare");

        new LateMethod(nameof(Partner), "ring").Call(holder);
        new LateField<bool>(nameof(Partner), "flag").Set(holder, true);
        new LateField<bool>(nameof(Partner), "count").Set(holder, true);   // another type: left alone
        new LateMethod(nameof(Partner), "ring").Call(bare);
        new LateMethod(nameof(Partner), "ring").Call(null);

        Assert.Equal((1, true, 0), (partner.calls, partner.flag, partner.count));
        Assert.True(new LateField<bool>(nameof(Partner), "flag").Get(holder));
        Assert.False(new LateField<bool>(nameof(Partner), "flag").Get(bare));
    }
}
