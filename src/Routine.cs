// A routine is a method that waits across frames by yielding; see Wait.
global using Routine = System.Collections.Generic.IEnumerator<object?>;
