namespace Quomo;

/// <summary>
/// A listener of the event bus. <paramref name="tag"/> is the tag it was registered under; <paramref name="args"/>
/// is the array given to the dispatch, shared by every listener of that dispatch.
/// </summary>
public delegate void QMEventHandler(string tag, object[] args);
