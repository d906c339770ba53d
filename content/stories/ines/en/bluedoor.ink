// Ines: The blue door

* [lane #background]
- * [Five in the morning. The only things awake in Quince Lane are a cat and a young woman holding far too many buns. #author]
- * [Ines #in #emotion:surprised]
- * [Oh, it’s you. Tuesdays and Fridays, small rye. I mean, hello! Who are you!]

-
* [You knew whose loaf it was. #answer #sympathy:40]
    ** [I can see the counter through the hatch. You always smell the bag. I wanted fate to be somebody nice. #emotion:shy]
* [I’m fate. I have your key. #answer #sympathy:30 #emotion:happy]
    ** [I may have put fate’s loaf to one side. You always smell the bag, it’s very encouraging. #emotion:shy]

- * [Well, that’s the door. We’ve seen it now. Lovely. Shall we go? #emotion:sad]

-
* [Hold out the key and wait. #answer #sympathy:25]
    ** [She looks at it for as long as it takes to boil an egg. Then she gives you the buns. #author #emotion:neutral]
* (spring) [It’s had all the help it’s going to get. Spring. #answer #cost:15 #sympathy:80]
    ** [You can’t use bread against me. Oh, give it here. #emotion:happy]

- * [Ines #out]

- * [shop #background]
- * [Dust, first light, a brick oven with its mouth open. After nine years the walls still smell faintly of toast. #author]
- * [Ines #in #emotion:sad]
- * [It’s so small. And she never got one wrong, you know. Fifty years. How do I follow that?]
- * [Something is chalked on the inside of the oven door: row upon row of tally marks, and one line of writing. #author]
- * [“Trays burnt.” That’s… there are hundreds. “Whoever’s next: burn the first one and get it over with.” #emotion:surprised]
- * [She told me the smoke was the neighbours! #emotion:happy]

-
* [There’s room for more marks. #answer #sympathy:25]
    ** [There is, isn’t there? She left half the door. #emotion:shy]
* [You have flour on your nose. Allow me. #answer #cost:20 #sympathy:80]
    ** [It’s always there. You’d have to do that every day. #emotion:shy]

- * [{spring:I think I’m springing. It feels like being sick, but upwards. Hold this broom, quick, before I change my mind.|Right. Have a bun. Then hold this broom.} #emotion:happy]
- * [The end of the date #end]
- -> END
