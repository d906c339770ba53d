LIST mood = calm, (bold), shy
LIST size = small = 10, large
VAR mixed = (shy, small)
VAR half = 0.5
~ half = half * 2
{7 / 2} {7 % 4} {1.5 * 3} {POW(2, 5)} {FLOOR(2.7)} {CEILING(2.2)} {INT(2.7)} {MIN(3, 4)} {true + 1} {not 0}
{"n" + 1} {"harbour" ? "arb"} {"a" != "a"} {1 && 0} {2 >= 2.5}
~ mood++
{mood} is {LIST_VALUE(mood)}; {mood(1)}; {LIST_INVERT(mood)}; {mood + mixed + calm}; {mixed ^ (small, large)}
{LIST_MIN(mixed)} {LIST_MAX(mixed)} {LIST_COUNT(mixed)} {mixed ? shy} {mixed ? ()} {mood > calm} {mood <= calm}
~ mood = ()
* [Later]
- {LIST_ALL(mood)}; {LIST_RANGE(LIST_ALL(mixed), 2, small)}
-> END
