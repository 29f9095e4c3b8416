using System.Collections;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Presentation.Utils;

/// <summary>A coin counter that counts from the old balance to the new one.</summary>
public sealed class CoinsHudView : Component
{
    public const float CountTime = 0.66f;
    public const string DepositTrigger = "Deposit";
    public const string WithdrawTrigger = "Withdraw";
    public const string IdleTrigger = "Idle";

    private long _origin;
    private long _target;
    private Action? _onFinish;
    private Routine? _count;
    private bool _isUnderway;

    public required Label CoinsText { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>Another label that shows the count as it runs, such as the balance on screen that the count brings up to date.</summary>
    public Label? Echo { get; set; }

    public void AnimateTransaction(long origin, long amountToDeposit, TransactionType transaction, Action? onFinish)
    {
        _count?.Stop();
        (_origin, _target, _onFinish, _isUnderway) = (origin, origin + amountToDeposit, onFinish, true);
        Show(origin);
        Animator.SetTrigger(transaction == TransactionType.WITHDRAW ? WithdrawTrigger : DepositTrigger);
    }

    /// <param name="updatedQdxWallet">The wallet as it is after the transaction.</param>
    public void AnimateTransaction(QdxWallet updatedQdxWallet, WalletTransaction transaction, Action? onFinish)
    {
        var change = transaction.Type == TransactionType.WITHDRAW ? -transaction.Amount.Amount : transaction.Amount.Amount;
        AnimateTransaction(updatedQdxWallet.Coins - change, change, transaction.Type, onFinish);
    }

    public void StartCountingAnimation() => _count = StartRoutine(Count());

    public void OnAnimationEnded()
    {
        _count?.Stop();
        _isUnderway = false;
        Show(_target);
        _onFinish?.Invoke();
    }

    public void Reset() => Animator.SetTrigger(IdleTrigger);

    protected override void OnDisabled()
    {
        // The object going out stops the count, which must not leave its echo on the way.
        if (_isUnderway && Echo is not null)
        {
            _isUnderway = false;
            Show(_target);
        }
    }

    private void Show(long coins)
    {
        CoinsText.Text = $"{coins}";
        Echo?.Text = CoinsText.Text;
    }

    private IEnumerator Count()
    {
        for (var elapsed = 0f; elapsed <= CountTime;)
        {
            yield return null;
            elapsed += Clock.DeltaTime;
            Show((long)double.Lerp(_origin, _target, Math.Min(1, elapsed / CountTime)));
        }
    }
}
