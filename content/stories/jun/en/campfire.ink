// Jun: Stakeout

* [lake #background]
- * [The lake is so still that the mountains seem to hang from it. A dog arrives first and checks your pockets. #author]
- * [Jun #in #emotion:neutral]
- * [You made it. Good boots.]

-
* [Is that a compliment? #answer #sympathy:25]
    ** [Biggest one I’ve got. #emotion:shy]
* [Good mountain. #answer #sympathy:30 #emotion:happy]
    ** [Thanks. I dust it.]

- * [Cairn’s over there. We sit, we watch, we don’t talk. I’m good at this bit. #emotion:happy]
- * [Jun #out]

- * [camp #background]
- * [Dark comes down. The soup is excellent. He lasts six minutes. #author]
- * [Jun #in #emotion:sad]
- * [There was a ranger before me. Hanne. Taught me everything. How to hear weather.]
- * [Two years ago they told her to retire. Flat in town, with a lift. She said thanks, went to check a bridge. Didn’t come back.]
- * [I looked for ninety days. I was the one who had to say stop.]

-
* [Ninety days isn’t giving up. #answer #sympathy:25]
    ** [Feels like it on the ninety-first. But thanks. #emotion:neutral]
* (blanket) [Say nothing. Share your blanket. #answer #cost:15 #sympathy:80]
    ** [It is not a large blanket. After a while he stops pretending that this is a problem. #author #emotion:shy]

- * [You watch the cairn with the greatest attention. You wake at four, on his shoulder. He is asleep too. #author]
- * [Fire’s been fed. I didn’t feed it. And look at the dog. #emotion:surprised]
- * [There is a red ribbon on Miso’s collar, tied in a lopsided double loop. #author]

-
* [Some guard dog. #answer #sympathy:25]
    ** [She’d bark at anyone. Anyone but one.]
* [You know that knot. #answer #sympathy:40]
    ** [It’s wrong. It’s been wrong for forty years, and it’s never slipped. #emotion:happy]

- * [{blanket:Don’t move yet. I’m thinking. Also it’s warm.|Two years. And she comes down to fix my fire.} #emotion:shy]
- * [The end of the date #end]
- -> END
