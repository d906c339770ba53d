// Iris: The envelope

* [fairground #background]
- * [Burnt sugar, generators, a waltz with a limp. On the fortune teller’s tent hangs a sign: “Closed due to unforeseen circumstances.” #author]
- * [Iris #in #emotion:surprised]
- * [Twenty to seven. Of course. I’ve only got one earring in.]

-
* [You look improbable. #answer #sympathy:25 #emotion:shy]
    ** [In my trade that’s an insult. Say it again.]
* (octopus) [Win her the giant plush octopus. #answer #cost:15 #sympathy:80]
    ** [You can’t, the hoops are smaller than the… you did. With your eyes shut. I’m calling him Outlier. #emotion:happy]

- * [I want to open it on the big wheel. I’ve never been on it. I’ve read the maintenance log. #emotion:neutral]
- * [Iris #out]

- * [wheel #background]
- * [At the very top the wheel groans and stops. The whole fair lies below like a spilled jewellery box. #author]
- * [Iris #in #emotion:surprised]
- * [It does this one ride in nine. Knowing that is not helping.]
- * [She takes out the envelope. It has gone soft at the corners. #author #emotion:sad]
- * [If it’s low, I’ll run. I know me. And if it’s high, I’ll never know whether I stayed for you or for the number.]

-
* (enough) [What number would be enough? #answer #sympathy:25]
    ** [Ninety. No. Sixty. I’d take… oh no. I’d take four. #emotion:surprised]
* [What do you hope it says? #answer #sympathy:25]
    ** [Hope isn’t a method. A hundred. I hope it says a hundred. #emotion:shy]

- * [{enough:Well, that’s the answer, isn’t it. That’s embarrassing.|Which tells me everything the envelope could.} #emotion:shy]
- * [She folds it, with great precision, into an aeroplane. #author]
- * [It’ll go left and land on the carousel. #emotion:neutral]
- * [It goes right, climbs, and is never seen again. #author #emotion:happy]

-
* [Ten out of ten wrong. #answer #sympathy:25]
    ** [A perfect record. I’m keeping you.]
* [Predict that I won’t kiss you. #answer #cost:20 #sympathy:80 #emotion:surprised]
    ** [You definitely, certainly won’t… #emotion:shy]
    -- ** [Eleven out of eleven. #author]

- * [{octopus:We could be stuck here for hours. Outlier, look away.|We could be stuck here for hours. I have no idea how many. Oh, I like this.} #emotion:happy]
- * [The end of the date #end]
- -> END
