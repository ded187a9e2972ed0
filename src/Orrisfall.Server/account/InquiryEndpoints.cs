/*
 * Checks a contact message for an address, a text and its length, then appends it to the list kept
 * with the sender's account.
 */
namespace Orrisfall.Server;

/// <summary>Files what players write in the contact form.</summary>
internal static class InquiryEndpoints
{
    private const int MaxLength = 2000;

    [Endpoint("inquiry/send", Access.Account)]
    private static Inquiry_Send Send(Account account, Inquiry inquiry)
    {
        Refuse.Unless(inquiry.email.Contains('@') && inquiry.content.Length > 0, Errors.BadText);
        Refuse.If(inquiry.content.Length > MaxLength, Errors.TextTooLong);
        // Overwrites whatever player id the form itself carried.
        inquiry.player_id = account.Id;
        account.Doc<Inquiries>().Sent.Add(inquiry);
        return new() { data = "received" };
    }
}

internal sealed class Inquiries
{
    public List<Inquiry> Sent { get; set; } = [];
}
