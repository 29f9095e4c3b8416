using System.Globalization;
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
        var quantity = DefaultQuantity;
        if (request.Query["quantity"] is [var text, ..] && !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out quantity))
            throw ApiException.BadRequest("\"quantity\" must be a whole number, 0 or more.");

        return new(new RiddleQuery(Input.Language(request.Query["lang"]), Math.Min(quantity, MaxQuantity), $"{request.Scheme}://{request.Host}"));
    }

    public RiddleListReply Reply(IEnumerable<Riddle> riddles) => new([.. riddles.Select(riddle => riddle.ToReply(Origin))]);
}
