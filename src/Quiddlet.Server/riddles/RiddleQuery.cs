using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Riddles;

/// <summary>The query string of a request for riddles, and the origin that their pictures' addresses begin with.</summary>
internal sealed record RiddleQuery(string Language, int Quantity, string Origin)
{
    private const int DefaultQuantity = 10;
    private const int MaxQuantity = 100;

    public static ValueTask<RiddleQuery?> BindAsync(HttpContext context)
    {
        var request = context.Request;
        var quantity = request.Query["quantity"] is [var digits, ..] ? Input.Number(digits, "quantity", int.MaxValue) : DefaultQuantity;
        var origin = $"{request.Scheme}://{request.Host}";
        return new(new RiddleQuery(Input.Language(request.Query["lang"]), Math.Min(quantity, MaxQuantity), origin));
    }

    public RiddleListReply Reply(IEnumerable<Riddle> riddles) => new([.. riddles.Select(riddle => riddle.ToReply(Origin))]);
}
