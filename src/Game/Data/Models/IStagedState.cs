namespace Game.Data.Models;

// A state model's part in a transaction: it changes a copy of its record, and keeps the copy only if the transaction commits.
internal interface IStagedState
{
    /// <summary>False when the model already takes part in another transaction.</summary>
    bool Join(StateTransaction transaction);

    /// <summary>The changed record as its state row (id, JSON), or nothing when the model did not change it.</summary>
    KeyValuePair<string, string>? ChangedRow { get; }

    void Leave(bool keep);
}
